/*
 * Runs the built game as a separate process and judges its sound from outside, by exit code,
 * console text and the files it leaves. The constructor lays out a small app folder whose one
 * scene plays a tone on awake; each test then calls Run with its own SDL settings and checks what
 * comes back. Run must finish before a test reads sound.raw or last.png, because the game writes
 * both.
 */
using System.Diagnostics;

namespace Torvik.Tests;

/// <summary>The real program's sound, through SDL's disk driver, which needs no sound card, and without any device.</summary>
public sealed class AudioDeviceTests : IDisposable
{
    private static readonly string Game = Repository.PathOf("build/bin/torvik");

    private readonly TempFolder files = new();

    public AudioDeviceTests()
    {
        // One second of 480 Hz is 100 samples a cycle, so sample 25 reaches the full 0.5 and
        // sample 0 is exactly 0; the disk test checks both values.
        float[] tone = [.. Enumerable.Range(0, 48000).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 480 * i / 48000))];
        files.Write("app/Resources/Tone.wav", AudioFiles.Wav(tone));
        files.Write("app/Scenes/Main.scene", "objects:\n  - {name: Speaker, components: [AudioSource: {clip: Tone.wav, playOnAwake: true}]}");
    }

    public void Dispose() => files.Dispose();

    [Fact]
    public void The_disk_driver_receives_the_mixed_sound()
    {
        (int exitCode, string output, _) = Run("SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={files["sound.raw"]}");
        Assert.Equal((0, ""), (exitCode, output));

        byte[] bytes = File.ReadAllBytes(files["sound.raw"]);
        float[] written = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, written, 0, written.Length * sizeof(float));
        Assert.True(written.Length > 48000, $"Only {written.Length} samples were written");
        Assert.InRange(written.Max(), 0.49f, 0.5f);
        Assert.Equal(0, written[0]);
    }

    [Fact]
    public void Without_a_device_the_game_says_so_once_and_runs_on_in_silence()
    {
        (int exitCode, string output, string errors) = Run("SDL_AUDIO_DRIVER=none-such");
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.StartsWith("[Warning] The game goes on without sound:", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.True(File.Exists(files["last.png"]));
    }

    private (int exitCode, string output, string errors) Run(params string[] environment)
    {
        using var display = new VirtualDisplay();
        // env takes the NAME=value settings first and then the program to start, so the settings
        // must stand before the game's path.
        Process game = display.Start("env", [.. environment, Game, "--app", files["app"], "--data", files["data"],
            "--frames", "60", "--screenshot", files["last.png"]]);
        Assert.True(game.WaitForExit(Patience.Deadline));
        string errors = game.StandardError.ReadToEnd();

        // SDL announces its disk driver on the console.
        errors = string.Join("\n", errors.Split('\n').Where(line => !line.Contains("disk i/o audio driver") && !line.Contains("Writing to file")));
        // Only the error text is filtered and trimmed; the output comes back as written, so a
        // stray line break fails the disk test.
        return (game.ExitCode, game.StandardOutput.ReadToEnd(), errors.Trim());
    }
}
