/*
 * Loads a sound, a text and a mixer by each route and checks what happens when the type found is
 * not the type asked for. The typed tasks fail with a message, the synchronous loads return null,
 * and the queue keeps the asset it found but hands its callback nil. The constructor writes the
 * files as built-in resources, then starts the asset manager and creates the loading object that
 * the queue test relies on.
 */
namespace Torvik.Tests;

/// <summary>Audio clips and mixers through the asset manager and through the file-load queue.</summary>
public class AudioAssetTests : HostTest
{
    private const string Beep = "Assets/_Assets/Audio/Beep.wav";
    private const string Note = "Assets/_Assets/Audio/Note.txt";
    private const string Mixer = "Assets/_Assets/Mixers/Music.mixer";

    public AudioAssetTests()
    {
        files.Write("app/Resources/Audio/Beep.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 480).ToArray()));
        files.Write("app/Resources/Audio/Note.txt", "not a sound");
        files.Write("app/Resources/Mixers/Music.mixer", "groups: [{name: Master, children: [{name: Music}]}]");
        AssetManager.Start("", "", "", "", "", "", "");
        LoadingObject.Create();
    }

    [Fact]
    public void The_typed_loads_give_a_clip_or_a_mixer_and_fail_with_the_type_that_they_found_instead()
    {
        Assert.Equal("Beep", Succeed(AssetManager.LoadAudioClipAsync(Beep)).clip?.name);
        Assert.Equal("Music", Succeed(AssetManager.LoadMixerAsync(Mixer)).mixer?.name);

        AssetManager.LoadAudioClipTask text = Finish(AssetManager.LoadAudioClipAsync(Note));
        AssertFailed(text, "Asset type error, type is TextAsset, expect AudioClip");
        Assert.Null(text.clip);
        AssertFailed(Finish(AssetManager.LoadMixerAsync(Beep)), "Asset type error, type is AudioClip, expect AudioMixer");
        // A missing file gets a message of its own, since there is no found type to name.
        AssertFailed(Finish(AssetManager.LoadAudioClipAsync("Assets/_Assets/Audio/None.wav")), "Load asset failed");
    }

    [Fact]
    public void The_synchronous_load_gives_a_clip_only()
    {
        // It takes a built-in path as it stands.
        Assert.Equal("Beep", AssetManager.LoadAudioClip("Audio/Beep")?.name);
        Assert.Null(AssetManager.LoadAudioClip("Audio/Note"));
        Assert.Null(AssetManager.LoadAudioClip("Audio/Note", "Note"));
    }

    [Fact]
    public void The_queue_answers_AudioClip_with_the_asset_that_it_found_and_calls_back_with_a_clip_only()
    {
        using var lua = new LuaState(Log.Info, Log.Error, _ => false);
        // Setting a Lua global to nil leaves it as if never set. Storing false instead shows that
        // the callback ran and was given nil.
        LuaFunction Keep(string name) => (LuaFunction)lua.DoString($"return function(found) {name} = found or false end")!;
        ZelvoDLTask clip = ZelvoLoading.LoadFileAsync(Beep, "AudioClip", 1, Keep("clip"))!;
        ZelvoDLTask text = ZelvoLoading.LoadFileAsync(Note, "AudioClip", 1, Keep("text"))!;
        // The callbacks run while frames are stepped, so the Lua state must stay alive until the
        // queue is empty.
        StepUntil(() => ZelvoLoading.nowLoadingFilesNum == 0);

        Assert.IsType<AudioClip>(clip.asset);
        // The callback must receive the very object that the task holds, not a second load of the
        // same file.
        Assert.Same(clip.asset, lua.GetGlobal("clip"));
        // Any asset passes as a clip: the request is answered, not given up, and its callback gets nil.
        Assert.Equal((true, false, false), (text.asset is TextAsset, text.isIgnore, lua.GetGlobal("text")));
        Assert.IsType<AudioClip>(ZelvoLoading.LoadFile(Beep, "AudioClip"));
        // Unlike the queued task, which keeps the TextAsset, the synchronous load checks the type
        // and gives null.
        Assert.Null(ZelvoLoading.LoadFile(Note, "AudioClip"));
    }
}
