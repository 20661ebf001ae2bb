/*
 * Checks SymbolManager's lookups and the SymbolText and SymbolImage components that show what a
 * symbol stands for. The constructor writes two language files and fills an "Image" library, which
 * the lookup and image tests use; the language test changes the language and then notifies the
 * texts.
 */
namespace Torvik.Tests;

public class SymbolTests : ContentTest
{
    public SymbolTests()
    {
        files.Write("content/Resources/Languages/English.txt", "bread=Bread\ncake=Cake");
        files.Write("content/Resources/Languages/Japanese.txt", "bread=built in");
        InstallBuiltIn();
        SymbolManager.CreateLibrary("Image");
        SymbolManager.AddSymbols("Image", new() { ["icons"] = Icons, ["green"] = "Green", ["gone"] = "Gone.png" });
    }

    [Fact]
    public void Lookups_give_empty_results_and_complain_only_of_misuse()
    {
        Assert.Equal([Icons, "Green"], SymbolManager.Translates("Image", "icons.green"));
        // The part after the slash is empty, and one part without a match empties the whole
        // result.
        Assert.Empty(SymbolManager.Translates("Image", "icons/"));
        Assert.Equal("", SymbolManager.Translate("Other", "icons"));
        // An unknown library comes back as a loose dictionary, so writing to it registers nothing.
        // A known one comes back live, so the removal below takes effect.
        SymbolManager.GetLibrary("Other")["lost"] = "";
        SymbolManager.GetLibrary("Image").Remove("green");
        Assert.False(SymbolManager.ContainSymbol("Image", "green") || SymbolManager.ContainLibrary("Other"));
        AssertErrors();

        SymbolManager.AddSymbol("", "a", "b");
        SymbolManager.AddSymbol("Image", "", "b");
        SymbolManager.AddSymbol("Image", "a", null);
        SymbolManager.RemoveSymbol("Other", "a");
        SymbolManager.AddSymbols("Image", null);
        AssertErrors("Invalid library name", "Invalid key", "Invalid value", "Can not find symbol library Other", "Invalid symbol dictionary");
    }

    [Fact]
    public void A_language_switch_reaches_the_active_texts_of_the_scenes()
    {
        Language.Start();
        Load("""
            - {name: Bread, components: [SymbolText: {symbolText: bread}, Text]}
            - {name: Cake, components: [SymbolText: {symbolText: cake}, Text]}
            - {name: Kept, components: [SymbolText: {symbolText: bread}, Text]}
            """);
        // This takes the object out of the loaded scenes. The notification therefore misses it,
        // and it keeps its English text.
        Object.DontDestroyOnLoad(Find("Kept"));

        Succeed(Language.SwitchLanguage(SystemLanguage.Japanese));
        SymbolManager.NotifyUpdateSymbols();
        // Japanese has no cake, which gives an empty text and not the English one.
        Assert.Equal(["パン", "", "Bread"], new[] { "Bread", "Cake", "Kept" }.Select(name => Find<Text>(name).text));
        Assert.Equal((int)SystemLanguage.Japanese, UserDefault.GetInt("game_language"));
    }

    [Fact]
    public void An_image_loads_one_sprite_at_a_time_even_while_hidden_and_keeps_it_after_a_failure()
    {
        Load("- {name: Icon, components: [Image: {enabled: false}, SymbolImage: {symbolImage: icons/green}]}");
        SymbolImage widget = Find<SymbolImage>("Icon");
        widget.gameObject.SetActive(false);

        Succeed(widget.SetImage("dropped"));
        // The load of icons/green was still under way, so the second request is dropped and yet
        // ends well. The sprite arrives and switches the image on although the object is inactive.
        Assert.Equal(("Green", true), (widget.image!.sprite!.name, widget.image.enabled));
        AssertFailed(Finish(widget.SetSymbolImage("gone")), "Can not load asset Gone.png");
        // An unknown symbol isn't a failure, and it leaves the sprite in place.
        Assert.True(widget.SetSymbolImage("unknown").success);
        Assert.Equal("Green", widget.image.sprite.name);
    }
}
