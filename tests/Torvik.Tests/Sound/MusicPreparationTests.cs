/*
 * Loads music templates ahead of their use and checks what ZelvoMusic keeps of them. Each request
 * raises nowLoad, which falls as the loads end, and WaitForFinish lasts until it is 0. Loaded
 * copies stand under the object Music, with their players kept by template name in bgmController
 * and their creators in bgmPlaylist.
 */
namespace Torvik.Tests;

public class MusicPreparationTests : AudioRootTest
{
    [Fact]
    public void A_prepared_template_stays_under_Music_and_its_players_remember_their_volumes_in_the_order_of_the_playlists()
    {
        music.PrepareMusic(null, "Bakery");
        // The first argument is the folder below Prefabs/Music, so this loads Seasons/Port; the
        // entry is kept under Port alone.
        music.PrepareMusic("Seasons", "Port", "Town");
        Assert.Equal(2, music.nowLoad);
        Routine wait = music.StartRoutine(music.WaitForFinish());
        StepsUntil(() => wait.isDone);

        Assert.Equal(0, music.nowLoad);
        Assert.Equal(["Day", "Birds", "Wind"], music.bgmController["Bakery"].Select(player => player.name));
        // The template gives Wind no volume, so 1 is remembered for it.
        Assert.Equal([0.8f, 0.5f, 1], music.bgmController["Bakery"].Select(player => player.originalVolume));
        Assert.Same(Find("Music/Bakery").GetComponent<SoundGroupCreator>(), music.bgmPlaylist["Bakery"]);
        Assert.Equal("Sea", Assert.Single(music.bgmController["Port"]).name);
        Assert.Contains(logged, line => line.Contains("設定音樂-------------音源檔：Seasons, prefab設定檔：Port"));
        Assert.Contains(logged, line => line.Contains("新音樂方法創Prefab~~~Bakery"));
    }

    [Fact]
    public void Music_with_an_event_set_prepares_the_music_first_and_a_second_preparation_loads_nothing()
    {
        music.PrepareMusic(null, "Bakery-Night");
        music.PrepareMusic(null, "Bakery");
        // Two requests count three loads, because the event set brings Bakery along, yet just one
        // copy of each template is left at the end.
        Assert.Equal(3, music.nowLoad);
        StepsUntil(() => music.nowLoad == 0);
        // Bakery comes first although Bakery-Night was asked for first, since the commands of the
        // set need the players of Bakery.
        Assert.Equal(["Bakery", "Bakery-Night"], Children("Music"));
        Assert.False(music.bgmController.ContainsKey("Bakery-Night"));

        int copies = logged.Count(line => line.Contains("新音樂方法創Prefab~~~"));
        music.PrepareMusic(null, "Bakery-Night");
        Routine wait = music.StartRoutine(music.WaitForFinish());
        Assert.InRange(StepsUntil(() => wait.isDone), 0, 1);
        Assert.Equal(copies, logged.Count(line => line.Contains("新音樂方法創Prefab~~~")));
        Assert.Equal(["Bakery", "Bakery-Night"], Children("Music"));
    }

    [Fact]
    public void A_template_that_does_not_load_is_logged_counts_as_prepared_and_leaves_its_name_to_the_groups()
    {
        music.PrepareMusic(null, "Nowhere");
        // A failed load has to lower the count too, or this loop and WaitForFinish would not end.
        StepsUntil(() => music.nowLoad == 0);
        AssertErrors("has no CallReloadMsg");
        Assert.Contains(logged, line => line.Contains("Assets/_Assets/Prefabs/Music/Nowhere.prefab...載入失敗..."));
        Assert.Empty(music.bgmController);

        // With no players kept under the name, it is looked up among the sound groups, found in
        // none, and the callback still comes.
        music.SetMusic("Nowhere", 0, Note("back"));
        Step();
        Assert.Equal("back", Notes());
    }

    /// <summary>
    /// Returns the names in sibling order, so comparing them also checks the order in which the
    /// copies were added.
    /// </summary>
    private static string[] Children(string path)
    {
        Transform parent = Find(path).transform;
        return [.. Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).gameObject.name)];
    }
}
