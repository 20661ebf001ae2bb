/*
 * Checks how SoundMaster starts, mixes, delays and ends the plays of a sound group. PlaySound
 * picks a variation of the group, by name or at random, and sets the volume, pitch and mixer
 * output of that variation's AudioSource. The tests read those values from the source and, through
 * Level, what is really heard. PlaySoundAndWait is the routine form, which also reports the end of
 * the play. Each test begins with LoadRoot, which provides the Click group with the variations
 * Soft and Loud, and frames last 0.02 s.
 */
using System.Collections;

namespace Torvik.Tests;

public class SoundGroupTests : SoundTest
{
    [Fact]
    public void A_play_sounds_at_the_product_of_its_group_bus_and_variation_volumes_and_follows_their_changes()
    {
        LoadRoot();
        Assert.True(SoundMaster.PlaySound("Click", variation: "Soft"));
        Step(3);
        float full = Level();
        Assert.True(full > 0.1f, $"A full play is heard at {full}");

        Find<SoundVariation>("Quorbel/Click/Soft").volume = 0.8f;
        Bus("SE").volume = 0.5f;
        SoundMaster.SetGroupVolume("Click", 0.5f);
        Assert.True(SoundMaster.PlaySound("Click", volume: 0.5f, pitch: 1.5f, variation: "Soft"));
        AudioSource soft = Source("Quorbel/Click/Soft");
        // Variation 0.8 × bus 0.5 × group 0.5 × play 0.5 = 0.1.
        Assert.Equal(0.1f, soft.volume, 3);
        Assert.Equal(1.5f, soft.pitch);
        Step(3);
        Assert.InRange(Level(), full * 0.09f, full * 0.11f);

        // A change of bus or group reaches the source that is already playing, without a Step: bus
        // 1 gives 0.8 × 0.5 × 0.5 = 0.2, then group 1 gives 0.8 × 0.5 = 0.4.
        SoundMaster.FadeBusToVolume("SE", 1, 0);
        Assert.Equal(0.2f, soft.volume, 3);
        SoundMaster.SetGroupVolume("Click", 1);
        Assert.Equal(0.4f, soft.volume, 3);

        // A variation may be louder than its clip; the source keeps the product within its range.
        SoundMaster.ChangeVariationVolume("Click", allVariations: true, "", 5);
        Assert.Equal(5, Find<SoundVariation>("Quorbel/Click/Loud").volume);
        // The product is 5 × 0.5 = 2.5, held at 1.
        Assert.Equal(1, soft.volume);
        Assert.True(SoundMaster.PlaySound("Click", pitch: null, variation: "Soft"));
        // Without a pitch the source goes back to its own 1; the 1.5 of the earlier play must not
        // linger.
        Assert.Equal(1, soft.pitch);
        Assert.Equal(1f, SoundMaster.GetGroupVolume("Click"));
    }

    [Theory]
    [InlineData("SE", "Bus", "Bus")]
    [InlineData("", "Group", "Group")]
    [InlineData("SE", "", "Bus")]
    [InlineData("", "", "Own")]
    public void A_play_goes_to_the_bus_mixer_group_else_the_group_own_else_the_source_own(string bus, string group, string expected)
    {
        files.Write("app/Resources/Mixers/Test.mixer", """
            groups:
              - name: Master
                children: [{name: Bus}, {name: Group}, {name: Own}]
            """);
        LoadRoot();
        Bus("SE").mixerGroup = Mixer("Bus");
        SoundGroup click = Find<SoundGroup>("Quorbel/Click");
        (click.bus, click.mixerGroup) = (bus, group == "" ? null : Mixer(group));
        // The source keeps its own output only when neither bus nor group names one, as in the
        // last case.
        Source("Quorbel/Click/Soft").outputAudioMixerGroup = Mixer("Own");

        Assert.True(SoundMaster.PlaySound("Click", variation: "Soft"));
        Assert.Same(Mixer(expected), Source("Quorbel/Click/Soft").outputAudioMixerGroup);

        static AudioMixerGroup Mixer(string name) =>
            Resources.Load<AudioMixer>("Mixers/Test")!.FindMatchingGroups(name).Single(group => group.name == name);
    }

    [Fact]
    public void A_group_plays_its_variations_at_random_or_by_name_and_stops_them_all()
    {
        LoadRoot();
        var chosen = new HashSet<string>();
        // Were both equally likely, the chance that one is missing after 40 plays would be 2 ×
        // 0.5^40, about 2 in a million million.
        for (int i = 0; i < 40; i++)
        {
            SoundMaster.PlaySound("Click");
            chosen.Add(Source("Quorbel/Click/Soft").isPlaying ? "Soft" : "Loud");
            // Stopping after each play keeps the check above honest: a Soft still sounding from an
            // earlier round would hide a Loud.
            SoundMaster.StopAllOfSound("Click");
        }
        Assert.Equal(["Loud", "Soft"], chosen.Order());

        SoundMaster.PlaySound("Click", variation: "Soft");
        SoundMaster.PlaySound("Click", variation: "Loud");
        Step();
        Assert.True(Find<SoundGroup>("Quorbel/Click").isPlaying);
        Assert.True(Level() > 0);

        SoundMaster.StopAllOfSound("Click");
        Step(2);
        Assert.False(Source("Quorbel/Click/Soft").isPlaying || Source("Quorbel/Click/Loud").isPlaying);
        Assert.Equal(0, Level());
    }

    [Fact]
    public void A_delayed_play_is_silent_until_its_delay_has_passed()
    {
        LoadRoot();
        // The play counts as started although nothing is heard yet. The delay is 5 frames, so 3
        // are still silent and 7 are past it.
        Assert.True(SoundMaster.PlaySound("Click", delay: 0.1f, variation: "Soft"));
        Step(3);
        Assert.Equal(0, Level());
        Step(4);
        Assert.True(Level() > 0);
    }

    [Fact]
    public void Play_and_wait_ends_with_its_own_play_also_when_the_variation_is_played_again()
    {
        LoadRoot();
        SoundMaster master = SoundMaster.instance!;
        var ended = new List<string>();
        master.StartRoutine(Wait("first"));
        // The first play is 0.04 s old when the second one takes over the same source.
        Step(2);
        master.StartRoutine(Wait("second"));
        Step();
        // A wait belongs to its play, not to the source. If it only watched whether the source was
        // playing, the first would go on until the replay had ended.
        Assert.Equal(["first"], ended);

        // The replay started 0.04 s in and lasts 0.1 s; the wait sees its end in the frame after the one that plays it out.
        Step(3);
        Assert.Equal(["first"], ended);
        Step(3);
        Assert.Equal(["first", "second"], ended);
        Assert.False(Source("Quorbel/Click/Soft").isPlaying);

        IEnumerator Wait(string word) =>
            SoundMaster.PlaySoundAndWait("Click", variation: "Soft", completed: () => ended.Add(word));
    }

    [Fact]
    public void Play_and_wait_for_a_play_that_cannot_start_ends_at_once()
    {
        LoadRoot();
        Source("Quorbel/Click/Soft").clip = null;
        var ended = new List<string>();
        SoundMaster master = SoundMaster.instance!;
        Routine noClip = master.StartRoutine(SoundMaster.PlaySoundAndWait("Click", variation: "Soft", completed: () => ended.Add("no clip")));
        Routine noGroup = master.StartRoutine(SoundMaster.PlaySoundAndWait("Nope", completed: () => ended.Add("no group")));
        // No Step has run: both routines finish, and call back, inside StartRoutine, so callers
        // waiting on a sound never hang on one that cannot play.
        Assert.Equal(["no clip", "no group"], ended);
        Assert.True(noClip.isDone && noGroup.isDone);
        // The unknown group is logged once, by name.
        Assert.Single(logged, line => line.Contains("'Nope'"));
    }
}
