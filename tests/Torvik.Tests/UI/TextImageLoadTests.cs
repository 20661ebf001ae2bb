namespace Torvik.Tests;

/// <summary>Inline images whose sprites come from the packed content through the file-load queue.</summary>
public sealed class TextImageLoadTests : FileQueueTest
{
    [Fact]
    public void An_image_that_is_not_loaded_gets_its_sprite_when_it_arrives()
    {
        // The game keeps its loading object across scenes.
        Object.DontDestroyOnLoad(loading.gameObject);
        LoadCanvas("- {name: Line, rect: {sizeDelta: [400, 200]}, components: [ZelvoText]}");
        var text = Find<ZelvoText>("Canvas/Line");
        text.text = "bun <quad name=Art/Icons size=16 width=1/>";
        Image image = text.gameObject.GetComponentsInChildren<Image>().Single(found => found.gameObject != text.gameObject);
        Assert.Null(image.sprite);

        StepUntilIdle();
        Assert.Equal("Icons", image.sprite?.name);
        Assert.True(image.enabled);
    }
}
