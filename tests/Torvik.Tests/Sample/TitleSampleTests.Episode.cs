using Torvik.Pack;

namespace Torvik.Tests;

// The bakery's story button plays the morning's episode from its own bundle, line by line, and ends it; a later version
// of the content dresses the bakery otherwise.
public sealed partial class TitleSampleTests
{
    [Fact]
    public void The_story_button_plays_the_episode_line_by_line_and_the_last_line_ends_it()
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
        var player = Find<EpisodePlayer>("Stage");
        Assert.Equal(("Ep01_Morning", "麦小禾 Hana"), (player.episodePath, Find<Text>("Canvas/StoryBox/Box/Name").text));
        Assert.True(Find("Canvas/StoryBox/Box/Frame/Role02").activeSelf);

        List<string> speakers = [];
        for (int line = 0; line < 4; line++)
        {
            speakers.Add(SceneObject.Find("Canvas/StoryBox/Box/Name")?.GetComponent<Text>()?.text ?? "closed");
            Click("Canvas/StoryBox/Box/Next");
            Step(4, Frame);
        }

        Assert.Equal(["麦小禾 Hana", "云帆 Felix", "麦小禾 Hana", "云帆 Felix"], speakers);
        Assert.Null(SceneObject.Find("Canvas/StoryBox"));
        Assert.False(player.com.Exists());
        Assert.Contains("Ui_Bakery\tthe episode has ended", logged);
    }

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
