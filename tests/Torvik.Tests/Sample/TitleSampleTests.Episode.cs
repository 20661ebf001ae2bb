using Torvik.Pack;

namespace Torvik.Tests;

// The bakery's story button plays the morning's episode from its own bundle, line by line, and ends it; its lines are
// typed, with pictures that say what they show and a link that opens in the browser. A later version of the content
// dresses the bakery otherwise.
public sealed partial class TitleSampleTests
{
    [Fact]
    public void The_story_button_plays_the_episode_line_by_line_and_the_last_line_ends_it()
    {
        StartEpisode();
        var player = Find<EpisodePlayer>("Stage");
        Assert.Equal(("Ep01_Morning", "麦小禾 Hana"), (player.episodePath, Find<Text>("Canvas/StoryBox/Box/Name").text));
        Assert.True(Find("Canvas/StoryBox/Box/Frame/Role02").activeSelf);

        // The first click on a line finishes its typing, the second moves on.
        List<string> speakers = [];
        for (int line = 0; line < 4; line++)
        {
            speakers.Add(SceneObject.Find("Canvas/StoryBox/Box/Name")?.GetComponent<Text>()?.text ?? "closed");
            Click("Canvas/StoryBox/Box/Next");
            Click("Canvas/StoryBox/Box/Next");
            Step(4, Frame);
        }

        Assert.Equal(["麦小禾 Hana", "云帆 Felix", "麦小禾 Hana", "云帆 Felix"], speakers);
        Assert.Null(SceneObject.Find("Canvas/StoryBox"));
        Assert.False(player.com.Exists());
        Assert.Contains("Ui_Bakery\tthe episode has ended", logged);
    }

    [Fact]
    public void A_line_is_typed_and_its_picture_and_its_link_take_clicks()
    {
        platform.screenSize = (1136, 640);
        StartEpisode();
        var line = Find<ZelvoText>("Canvas/StoryBox/Box/Line");
        Step(6, Frame);
        Assert.True(line.text.StartsWith("天还没亮", StringComparison.Ordinal) && !line.text.Contains("闻到了吗", StringComparison.Ordinal), line.text);

        // Next finishes the line, picture and all, and stays on it.
        Click("Canvas/StoryBox/Box/Next");
        Assert.Equal(("麦小禾 Hana", true), (Find<Text>("Canvas/StoryBox/Box/Name").text, line.text.EndsWith("是黄油的味道。", StringComparison.Ordinal)));
        Image? picture = null;
        Patience.Until(() =>
        {
            Step(1, Frame);
            picture = line.gameObject.GetComponentsInChildren<Image>().FirstOrDefault(image => image.sprite != null && image.enabled);
            return picture != null;
        });
        var link = picture!.GetComponent<ZelvoLink>()!;
        Assert.Equal(("Icons/Croissant", "Croissant"), (link.imgName, link.linkPath));

        Click(PathOf(picture.transform));
        Step(2, Frame);
        SceneObject popup = ZelvoPopup.instance!.gameObject;
        Assert.Contains("ZelvoLinkLua\tshows Croissant", logged);
        Assert.Contains("牛角包", popup.GetComponentsInChildren<Text>().First(text => text.gameObject.name == "Title_Text").text);
        Step(20, Frame);
        Click(PathOf(popup.GetComponentsInChildren<Button>().First(button => button.gameObject.name == "Btn_Ok").transform));
        Step(20, Frame);
        Assert.False(ZelvoPopup.instance.Exists());

        // The third line links to the menu, at the start of its second line.
        Step(10, Frame);
        for (int click = 0; click < 4; click++)
        {
            Click("Canvas/StoryBox/Box/Next");
            Step(4, Frame);
        }
        Assert.Contains("<a href=https://example.com/bakery/menu>", line.text);
        // The links' boxes come with the text's mesh, which a headless game makes when it draws.
        TakePicture();
        Vector2 middle = Raycaster.ScreenCentreOf(line.rectTransform);
        float scale = Find<Canvas>("Canvas").scaleFactor;
        Send(new PlatformEvent.MouseMoved(middle + (new Vector2(-345 + 110, 48 - 60) * scale)),
            new PlatformEvent.MouseButtonChanged(MouseButton.Left, true), new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        Assert.Equal(["https://example.com/bakery/menu"], platform.openedUrls);
        Assert.Contains("Opened", Find<Text>("Canvas/StoryBox/Box/Note").text);
    }

    private void StartEpisode()
    {
        StartBakery();
        Task episodes = AssetManager.LoadAssetBundle("episode");
        Patience.Until(() =>
        {
            Step(1, Frame);
            return episodes.finish;
        });
        Click("Canvas/Road/Story");
        Step(2, Frame);
    }

    private static string PathOf(Transform transform) =>
        transform.parent == null ? transform.gameObject.name : PathOf(transform.parent) + "/" + transform.gameObject.name;

    [Fact]
    public void The_later_version_dresses_the_bakery_at_dusk_and_is_offered_to_the_first()
    {
        using (var later = new Overlay(Repository.PathOf("sample"), [Repository.PathOf("sample/Updates/1.0.1.0")]))
        {
            new Packer(Repository.PathOf("sample")).WriteServer(files["server"]);
            var packer = new Packer(later.folder);
            packer.WriteServer(files["server"]);
            packer.WriteApplication(files["app"]);
        }
        Assert.Contains("\"updateVersion\": \"1.0.1.0\"", File.ReadAllText(files["server/android/1.0/update.json"]));
        Assert.Contains("art/dusk", File.ReadAllText(files["server/android/1.0/1/0/asset_table.yml"]));
        Assert.DoesNotContain("art/dusk", File.ReadAllText(files["app/StreamingAssets/android/asset_table.yml"]));

        StartBakery();
        Assert.Contains("Night market", Find<Text>("Canvas/Counter/Title").text);
        Assert.True(Find<Camera>("Camera").backgroundColor.b > 0.4f && Find<Camera>("Camera").backgroundColor.r < 0.3f);
    }
}
