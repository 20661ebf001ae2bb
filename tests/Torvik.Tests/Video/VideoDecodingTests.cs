/*
 * Plays small generated clips through a VideoPlayer and checks their pictures, sound, timing,
 * process clean-up and error reports. The constructor first installs the ffmpeg-backed opener, a
 * list that collects sound samples and a small screen. Each test then gets a path, mostly from
 * MakeClip, hands it to Player, which starts playback and counts ends, and steps frames with
 * Until. The tests need ffmpeg on the path, and the one that counts child processes reads /proc,
 * so it needs Linux.
 */
using System.Diagnostics;
using Torvik.Desktop;

namespace Torvik.Tests;

/// <summary>Real clips, made here by ffmpeg, decoded by the desktop's ffmpeg processes.</summary>
public class VideoDecodingTests : GameTest
{
    /// <summary>
    /// Raised by the handler that Player attaches: 1 is expected after a natural end or a failure,
    /// 0 after Stop.
    /// </summary>
    private int ends;

    public VideoDecodingTests()
    {
        platform.videoOpener = path => new FfmpegVideo(path);
        platform.sound = [];
        platform.screenSize = (64, 36);
    }

    [Fact]
    public void A_clip_shows_changing_pictures_in_step_with_its_sound_and_ends_once()
    {
        VideoPlayer player = Player(MakeClip("clip.mp4", "-f lavfi -i sine=frequency=440:duration=1"));
        var pictures = new HashSet<string>();
        double worstLag = 0;

        Until(() =>
        {
            // The frame time is negative until a first picture is there, and comparing it earlier
            // would record a false lag.
            if (player.frameTime >= 0)
            {
                // Equal pictures give equal strings and collapse in the set; one second at 15
                // pictures a second offers about 15 different ones, of which more than 5 must be
                // seen.
                pictures.Add(Convert.ToHexString(GameLoop.TakePicture().EncodeToPNG()));
                worstLag = Math.Max(worstLag, Math.Abs(player.time - player.frameTime));
            }
            return ends > 0;
        });
        // Further frames after the end would reveal a second end event.
        Step(10);

        Assert.Equal(1, ends);
        Assert.False(player.isPlaying);
        Assert.True(pictures.Count > 5, $"only {pictures.Count} different pictures");
        Assert.InRange(worstLag, 0, 0.1);
        // ffmpeg's sine peaks at an eighth.
        Assert.InRange(MaxOf(platform.sound!), 0.08, 0.2);
        Assert.InRange(player.time, 0.9, 1.3);
    }

    [Fact]
    public void A_clip_without_sound_plays_on_real_time()
    {
        VideoPlayer player = Player(MakeClip("silent.mp4", ""));
        Until(() => ends > 0);
        Assert.InRange(player.time, 0.9, 1.3);
        Assert.Equal(0, MaxOf(platform.sound!));
    }

    [Fact]
    public void Stopping_ends_the_ffmpeg_processes_that_wait_on_their_pipes()
    {
        // Thirty seconds of clip keep the decoders busy, so their exit can only come from Stop and
        // not from the clip running out.
        VideoPlayer player = Player(MakeClip("long.mp4", "-f lavfi -i sine=duration=30", seconds: 30));
        Until(() => player.frameTime >= 0);
        int[] children = ChildProcesses();
        Assert.Equal(2, children.Length);

        player.Stop();

        // The processes vanish some time after Stop returns, so their number is polled.
        Patience.Until(() => ChildProcesses().Length == 0);
        Step(5);
        Assert.Equal(0, ends);
    }

    [Theory]
    [InlineData("no ffmpeg", "could not be started")]
    [InlineData("damaged", "Invalid data")]
    [InlineData("missing", "there is no file")]
    public void A_clip_that_cannot_be_played_says_why_once_and_ends(string fault, string why)
    {
        // The file exists but holds only zeros, so this case gets as far as ffmpeg reading it; the
        // other two faults replace the opener or the path.
        string path = files.Write("damaged.mp4", new byte[5000]);
        if (fault == "no ffmpeg")
            platform.videoOpener = path => new FfmpegVideo(path, "no-such-ffmpeg");
        else if (fault == "missing")
            path = files["absent.mp4"];

        VideoPlayer player = Player(path);
        Until(() => ends > 0);
        Step(5);

        Assert.Equal(1, ends);
        Assert.False(player.isPlaying);
        Assert.Single(logged, line => line.Contains("cannot be played") && line.Contains(why));
    }

    private VideoPlayer Player(string path)
    {
        Load("- {name: Main Camera, tag: MainCamera, components: [Camera, AudioSource]}");
        SceneObject camera = Find("Main Camera");
        VideoPlayer player = camera.AddComponent<VideoPlayer>();
        (player.url, player.playOnAwake) = (path, false);
        player.SetTargetAudioSource(0, camera.GetComponent<AudioSource>());
        // Attached before Play, so that a clip failing early is still counted.
        player.loopPointReached += _ => ends++;
        player.Play();
        return player;
    }

    private string MakeClip(string name, string sound, int seconds = 1)
    {
        string path = files[name];
        // With an empty string the clip gets no audio input and so no sound track; otherwise
        // -shortest cuts the longer stream to the shorter.
        string audio = sound.Length > 0 ? $"{sound} -c:a aac -shortest" : "";
        // The sound's input has to precede the codec options, which apply to the output. The path
        // is added after the split, so a space in it does no harm.
        string arguments = $"-v error -y -f lavfi -i testsrc=size=64x36:rate=15:duration={seconds} {audio} -c:v mpeg4";
        using Process maker = Process.Start("ffmpeg", [.. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), path]);
        maker.WaitForExit();
        Assert.Equal(0, maker.ExitCode);
        return path;
    }

    /// <summary>Steps frames while the decoder's threads do their part.</summary>
    private void Until(Func<bool> condition) => Patience.Until(() =>
    {
        Step();
        return condition();
    });

    /// <summary>
    /// Takes absolute values, so negative peaks count too; an empty list gives 0.
    /// </summary>
    private static float MaxOf(List<float> samples)
    {
        float loudest = 0;
        foreach (float sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    private static int[] ChildProcesses()
    {
        string self = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return [.. Directory.GetDirectories("/proc").Select(Path.GetFileName).Where(id => id!.All(char.IsDigit))
            .Where(id => File.Exists($"/proc/{id}/stat") && ParentOf(id!) == self && CommandOf(id!) == "ffmpeg")
            .Select(id => int.Parse(id!, System.Globalization.CultureInfo.InvariantCulture))];
    }

    private static string ParentOf(string id)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{id}/stat");
            // The command name stands in brackets and may hold spaces or brackets itself, so
            // splitting starts behind the last one: "12 (a b) S 7 1" leaves "S 7 1", whose second
            // field, 7, is the parent.
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1];
        }
        catch (IOException)
        {
            // A process can end between the listing and this read; the empty string matches no
            // process id, so it is left out.
            return "";
        }
    }

    private static string CommandOf(string id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/comm").Trim();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
