namespace Torvik.Tests;

/// <summary>
/// The base of the game's sound tests: a scene with the loading object, the objects "Music", "Sound" and "Voice", and the
/// audio root with the music, sound and voice components, the buses "BGM", "SE" and "ESE" and a few groups. Templates and
/// clips lie in the built-in resources, so the file-load queue finds them.
/// </summary>
public abstract class AudioRootTest : HostTest
{
    protected const string Root = """
        - {name: ZelvoLoading, components: [ZelvoLoading]}
        - name: Music
        - name: Sound
        - name: Voice
        - name: Quorbel
          components:
            - SoundMaster: {buses: [{name: BGM}, {name: SE}, {name: ESE}]}
            - ZelvoMusic: {mixerUserMusic: Mixers/User.mixer, mixerUserVoice: Mixers/User.mixer}
            - ZelvoSound
            - ZelvoVoice
          children:
            - name: Town
              components: [SoundGroup: {bus: BGM}]
              children: [{name: Town, components: [AudioSource: {clip: Audio/Long.wav, loop: true}, SoundVariation]}]
            - name: Harbour
              components: [SoundGroup: {bus: BGM}]
              children: [{name: Harbour, components: [AudioSource: {clip: Audio/Long.wav, loop: true}, SoundVariation]}]
            - name: Click
              components: [SoundGroup: {bus: SE}]
              children: [{name: Click, components: [AudioSource: {clip: Audio/Short.wav}, SoundVariation]}]
            - name: Role02
              components: [SoundGroup]
              children: [{name: Role02, components: [AudioSource: {clip: Audio/Short.wav}, SoundVariation]}]
            - name: Voice
              components: [SoundGroup]
              children: [{name: Voice, components: [AudioSource: {clip: Audio/Short.wav}, SoundVariation]}]
        """;

    /// <param name="scene">The objects of the scene; by default <see cref="Root"/>.</param>
    protected AudioRootTest(string? scene = null)
    {
        platform.sound = [];
        WriteResources();
        AssetManager.Start("", "", "", "", "", "", "");
        Load(scene ?? Root);
    }

    protected static ZelvoMusic music => ZelvoMusic.instance!;

    /// <summary>A Lua state of the test's own, for callbacks and hooks.</summary>
    protected LuaState Lua => luaNotes.lua;

    /// <summary>A Lua function that adds a word to <see cref="Notes"/>.</summary>
    protected LuaFunction Note(string word) => luaNotes.Note(word);

    /// <summary>What the notes have said since the last time.</summary>
    protected string Notes()
    {
        string written = luaNotes.written;
        luaNotes.Clear();
        return written.TrimEnd();
    }

    protected static SoundBus Bus(string name) => SoundMaster.instance!.buses.Find(bus => bus.name == name)!;

    protected static AudioSource Source(string path) => Find<AudioSource>(path);

    /// <summary>Steps frames until a condition holds, and returns how many it took.</summary>
    protected int StepsUntil(Func<bool> condition, int limit = 1000)
    {
        int frames = 0;
        while (!condition())
        {
            Assert.True(frames++ < limit, "The condition never came to hold.");
            Step();
        }
        return frames;
    }

    /// <summary>The loudest sample of the last frame's sound.</summary>
    protected float Level() => platform.Loudest(960);

    private void WriteResources()
    {
        files.Write("app/Resources/Audio/Long.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 48000 * 5).ToArray()));
        files.Write("app/Resources/Audio/Other.wav", AudioFiles.Wav(Enumerable.Repeat(0.25f, 48000 * 5).ToArray()));
        files.Write("app/Resources/Audio/Short.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 4800).ToArray()));
        files.Write("app/Resources/Mixers/User.mixer", """
            groups: [{name: Master, children: [{name: Music}, {name: Voice}]}]
            exposed: {MixerUserMusic: Music, MixerUserVoice: Voice}
            """);
        files.Write("app/Resources/Mixers/Music.mixer", """
            groups: [{name: Master, children: [{name: Music}]}]
            exposed: {MusicLevel: Music}
            snapshots: [{name: Normal}, {name: Dialogue, volumes: {Music: -12}}]
            """);
        MusicTemplates.Write(files);
    }
}
