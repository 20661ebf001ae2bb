namespace Torvik.Tests;

/// <summary>Music that is a sound group of the audio root, faded in and out by the bus "BGM" and by the group itself.</summary>
public class MusicGroupTests : AudioRootTest
{
    [Fact]
    public void A_fade_in_silences_the_bus_at_once_raises_it_over_its_time_and_calls_back_once_at_the_top()
    {
        music.SetMusic("Town", 800, Note("in"));
        Assert.Equal("", music.GetPlayingMusic());
        Step();
        Assert.Equal(("Town", 1, 0f), (music.nowPlaying, ZelvoMusic.isFade, Bus("BGM").volume));
        Assert.True(Source("Quorbel/Town/Town").isPlaying);

        Step(20);
        Assert.Equal(0.5f, Bus("BGM").volume, 2);
        Assert.InRange(Level(), 0.2f, 0.3f);
        Assert.Equal("", Notes());
        int frames = StepsUntil(() => Bus("BGM").volume == 1);
        Assert.Equal(("in", 0), (Notes(), ZelvoMusic.isFade));
        Assert.InRange(frames, 19, 21);
        Assert.Equal(0.5f, Level(), 2);
        Step(60);
        Assert.Equal("", Notes());
    }
}
