/*
 * Checks how sound groups come to the sound root, named Quorbel, and how they leave it. Groups
 * arrive in two ways: a SoundGroupCreator in an instantiated prefab hands over the groups among
 * its children, and CreateSoundGroup builds one from a template with audio sources. In both ways a
 * new group replaces one of the same name. Each test calls LoadRoot first, which supplies the
 * Click group, and Template writes a prefab and loads it.
 */
namespace Torvik.Tests;

public class SoundCreatorTests : SoundTest
{
    private const string Music = """
        components:
          - SoundGroupCreator:
              playlists: [{name: Day, songs: [{name: Dawn}]}, {name: Night}]
        children:
          - name: Jingle
            components: [SoundGroup: {bus: BGM}]
            children: [{name: Jingle, components: [AudioSource, SoundVariation]}]
          - {name: Day, components: [PlaylistPlayer: {playlistName: Day}]}
        """;

    [Fact]
    public void A_creator_brings_its_groups_to_the_root_and_takes_them_along_when_it_goes()
    {
        LoadRoot();
        SceneObject template = Template("Music", Music);
        // The clip is set on the template, so both later copies have something to play.
        template.transform.Find("Jingle/Jingle")!.GetComponent<AudioSource>()!.clip = Tone(1);

        SceneObject first = Object.Instantiate(template);
        Assert.Equal(["Click", "Jingle"], SoundMaster.groups.Select(group => group.name));
        Assert.Equal(["Day", "Night"], first.GetComponent<SoundGroupCreator>()!.playlistNames);
        // The group has moved away to the root, while the playlist player stays below its creator.
        Assert.Null(first.transform.Find("Jingle"));
        Assert.Equal("Dawn", first.transform.Find("Day")!.GetComponent<PlaylistPlayer>()!.currentPlaylist!.songs[0].name);
        Assert.True(SoundMaster.PlaySound("Jingle"));

        // A group of a name that is there already takes the old one's place.
        SceneObject second = Object.Instantiate(template);
        Assert.False(Source("Quorbel/Jingle/Jingle").isPlaying);
        Assert.Equal(["Click", "Jingle"], SoundMaster.groups.Select(group => group.name));
        // Jingle belongs to the second creator by now, so destroying the first must leave it
        // there. Destroy takes effect within the next Step.
        Object.Destroy(first);
        Step();
        Assert.True(SoundMaster.PlaySound("Jingle"));

        Object.Destroy(second);
        Step();
        Assert.Equal(["Click"], SoundMaster.groups.Select(group => group.name));
        Assert.False(SoundMaster.PlaySound("Jingle"));
        Assert.Null(SceneObject.Find("Quorbel/Jingle"));
    }

    [Fact]
    public void A_group_made_from_a_template_has_a_variation_for_each_source()
    {
        LoadRoot();
        SceneObject chime = Template("Chime", """
            children:
              - {name: High, components: [AudioSource: {loop: true}]}
              - {name: Low, components: [AudioSource], children: [{name: Lower, components: [AudioSource]}]}
              - {name: Quiet}
            """);
        SoundGroup bell = SoundMaster.CreateSoundGroup(chime, "Bell")!;
        Assert.Same(Find<SoundGroup>("Quorbel/Bell"), bell);
        // A source at any depth becomes a variation, so Lower counts beside its parent Low, while
        // Quiet has no source and is left out.
        Assert.Equal(["High", "Low", "Lower"], bell.variations.Select(variation => variation.name));
        // The group is built from a copy; the template gains no components and can be used again,
        // as it is for Click below.
        Assert.Null(chime.GetComponentInChildren<SoundVariation>(includeInactive: true));
        Assert.True(bell.variations[0].source.loop);

        SceneObject hello = Template("Hello", "components: [AudioSource]");
        SoundGroup voice = SoundMaster.CreateSoundGroup(hello, "Voice01")!;
        // Here the source sits on the template's own root, so its variation takes the group's name
        // and lies one level below the group.
        Assert.Equal(["Voice01"], voice.variations.Select(variation => variation.name));
        Assert.Same(voice.variations[0].source, Source("Quorbel/Voice01/Voice01"));

        // The template has no clip, and the play that follows would have nothing to sound without
        // this.
        SoundMaster.ChangeVariationClip("Voice01", allVariations: false, "Voice01", Tone(1));
        Assert.True(SoundMaster.PlaySound("Voice01"));
        SoundMaster.DeleteSoundGroup("Voice01");
        // Deletion stops the sound and unlists the group at once, but the object can still be
        // found until the next Step.
        Assert.False(Source("Quorbel/Voice01/Voice01").isPlaying);
        Assert.DoesNotContain(voice, SoundMaster.groups);
        Step();
        Assert.False(voice.Exists());

        // Making a group of a name that is taken replaces that group.
        SoundMaster.PlaySound("Click", variation: "Soft");
        // Held before the replacement, since the old group's path no longer leads to it
        // afterwards.
        AudioSource oldSoft = Source("Quorbel/Click/Soft");
        SoundGroup click = SoundMaster.CreateSoundGroup(chime, "Click")!;
        Assert.False(oldSoft.isPlaying);
        Assert.Equal([click], SoundMaster.groups.Where(group => group.name == "Click"));
    }

    private SceneObject Template(string name, string yaml)
    {
        files.Write($"app/Resources/{name}.prefab", yaml);
        return Resources.Load<SceneObject>(name)!;
    }
}
