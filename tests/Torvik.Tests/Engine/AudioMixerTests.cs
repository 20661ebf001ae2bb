/*
 * Checks how a mixer file becomes a mixer with groups and snapshots, and what a faulty file
 * reports. The constructor writes Voices.mixer before each test, and the tests reach it by path
 * from Resources, a scene or a bundled template, which must all lead to the same objects. The last
 * two tests measure the level of a sine through nested groups and feed broken files to the loader.
 */
using System.IO.Compression;

namespace Torvik.Tests;

public sealed class AudioMixerTests : AudioTest
{
    /// <summary>
    /// Nested volumes add up in decibels: Role02 has -6 of its own under Voice's -12, which makes
    /// -18. Both snapshots count as parts of the asset, as the groups do.
    /// </summary>
    private const string Voices = """
        groups:
          - name: Master
            children:
              - {name: Music, volume: -6}
              - name: Voice
                volume: -12
                children: [{name: Role01}, {name: Role02, volume: -6}]
        exposed:
          MixerVoice: Voice
        snapshots:
          - name: Normal
          - name: Dialogue
            volumes: {Music: -26, Voice: 0}
        """;

    public AudioMixerTests() => files.Write("app/Resources/Mixers/Voices.mixer", Voices);

    [Fact]
    public void A_mixer_file_gives_the_mixer_its_groups_and_its_snapshots_as_parts()
    {
        Load("""
            - name: Speaker
              components: [AudioSource: {outputAudioMixerGroup: Mixers/Voices.mixer#Role02}]
            """);
        AudioMixer mixer = Resources.Load<AudioMixer>("Mixers/Voices")!;
        AudioMixerGroup role = Find<AudioSource>("Speaker").outputAudioMixerGroup!;

        Assert.Equal(("Role02", mixer), (role.name, role.audioMixer));
        // The text is matched against a group's path and may stop inside a name, so "Voice/Role0"
        // finds both roles, in the order of the file.
        Assert.Equal(["Role01", "Role02"], mixer.FindMatchingGroups("Voice/Role0").Select(group => group.name));
        Assert.Same(role, Assert.Single(mixer.FindMatchingGroups("Role02")));
        // Empty text matches all groups: Master, Music, Voice, Role01 and Role02.
        Assert.Equal(5, mixer.FindMatchingGroups("").Length);
        Assert.Equal(mixer, mixer.FindSnapshot("Dialogue")!.audioMixer);
        Assert.Null(mixer.FindSnapshot("Battle"));
        // The mixer itself, its five groups and its two snapshots make eight.
        Assert.Equal(8, Resources.LoadAll<Object>("Mixers/Voices").Length);
    }

    [Fact]
    public void A_scene_and_a_bundled_template_share_the_same_group_and_clip()
    {
        files.Write("app/Resources/Sounds/Beep.wav", AudioFiles.Wav([0.5f, -0.5f]));
        // The same text serves the template and the scene, so both name the group and the clip by
        // the same paths.
        const string Speaker = "components: [AudioSource: {outputAudioMixerGroup: Mixers/Voices.mixer#Music, clip: Sounds/Beep.wav}]";
        var zip = new MemoryStream();
        // The archive writes its directory when it is disposed, so the block must end before the
        // bytes are taken. The entry's writer is disposed first, which flushes the text into the
        // archive.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = new StreamWriter(archive.CreateEntry("Assets/_Assets/Speaker.prefab").Open());
            entry.Write(Speaker);
        }
        BundleRequest request = AssetBundle.LoadFromMemoryAsync(zip.ToArray());
        // The bundle loads in the background, so its assets can be asked for only once the request
        // is done.
        Patience.Until(() => request.isDone);
        Load($"- name: Speaker\n  {Speaker}");

        var template = (SceneObject)request.assetBundle!.LoadAsset("Assets/_Assets/Speaker.prefab")!;
        AudioSource fromBundle = Object.Instantiate(template).GetComponent<AudioSource>()!, fromScene = Find<AudioSource>("Speaker");
        // Sameness matters here, not equality: with two copies of a mixer, a volume changed on one
        // would not be heard on sounds that play through the other.
        Assert.Same(fromScene.outputAudioMixerGroup, fromBundle.outputAudioMixerGroup);
        Assert.Same(fromScene.clip, fromBundle.clip);
        Assert.Same(Resources.Load<AudioMixer>("Mixers/Voices"), fromBundle.outputAudioMixerGroup!.audioMixer);
    }

    [Theory]
    [InlineData("Music", -6)]
    [InlineData("Role02", -18)]
    [InlineData("Master", 0)]
    public void A_sine_plays_at_the_product_of_its_groups_gains(string group, float decibels)
    {
        AudioMixer mixer = Resources.Load<AudioMixer>("Mixers/Voices")!;
        AudioSource source = Source(Sine(1));
        source.outputAudioMixerGroup = mixer.FindMatchingGroups(group)[0];
        source.volume = 0.5f;
        source.Play();
        // Five frames are 4,800 output frames, or 48 whole cycles of 480 Hz, so the RMS is the
        // peak over the root of two with no part of a cycle to disturb it.
        Step(5);

        // The first 0.5 is the sine's peak and the second the source's volume, which makes 0.177
        // before the groups. Role02 at -18 dB brings it down to about 0.022.
        double expected = 0.5 * 0.5 / Math.Sqrt(2) * Gain(decibels);
        AssertNear(expected, Rms(Channel(0)), 1e-4);
        AssertNear(expected, Rms(Channel(1)), 1e-4);
        AssertNear(expected, source.outputLevel, 2e-3);
    }

    /// <summary>
    /// Each expected error starts with the line of the faulty entry: 2 where a second line refers
    /// to an unknown group. For a fault met in another mixer, that mixer's path and line come after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("groups: []", "1: a mixer has exactly one top group")]
    [InlineData("groups: [{name: A}, {name: B}]", "1: a mixer has exactly one top group")]
    [InlineData("groups: [{name: A, children: [{name: A}]}]", "1: there is a group 'A' in this mixer already")]
    [InlineData("groups: [{name: A/B}]", "1: a group's name is not empty and has no '/'")]
    [InlineData("groups: [{name: A, volume: -90}]", "1: a volume is given in decibels from -80 to 20")]
    [InlineData("groups: [{name: A, volume: loud}]", "1:")]
    [InlineData("groups: [{name: A, colume: 0}]", "1: unknown key 'colume'")]
    [InlineData("groups: [{name: A}]\nexposed: {P: B}", "2: there is no group 'B' in this mixer")]
    [InlineData("groups: [{name: A}]\nsnapshots: [{name: S}, {name: S}]", "2: a snapshot needs a name of its own")]
    [InlineData("groups: [{name: A}]\nsnapshots: [{name: S, volumes: {B: 0}}]", "2: there is no group 'B' in this mixer")]
    [InlineData("output: Mixers/Gone.mixer#Master\ngroups: [{name: A}]", "1: the asset 'Mixers/Gone.mixer' is missing")]
    [InlineData("output: Mixers/Voices.mixer#Loud\ngroups: [{name: A}]", "1: 'Mixers/Voices.mixer#Loud' is not a AudioMixerGroup")]
    [InlineData("output: Mixers/Bad.mixer#A\ngroups: [{name: A}]", "1: Mixers/Bad.mixer: it refers to itself")]
    [InlineData("output: Mixers/Loop.mixer#A\ngroups: [{name: A}]", "1: Mixers/Loop.mixer:1: Mixers/Bad.mixer: it refers to itself")]
    [InlineData("groups: [", "2: bad YAML")]
    public void A_faulty_mixer_file_gives_one_error_with_its_line(string text, string error)
    {
        // Loop plays into Bad, so the row in which Bad plays into Loop makes a ring of two files.
        // The other rows do not refer to Loop.
        files.Write("app/Resources/Mixers/Loop.mixer", "output: Mixers/Bad.mixer#A\ngroups: [{name: A}]");
        files.Write("app/Resources/Mixers/Bad.mixer", text);

        // A faulty file gives no asset at all, not a mixer with the faulty part left out.
        Assert.Null(Resources.Load("Mixers/Bad"));
        AssertErrors($"Mixers/Bad.mixer:{error}");
    }
}
