using System.Buffers.Binary;
using System.Diagnostics;

namespace Torvik.Tests;

/// <summary>An X server of a test's own, on which the real game can be started, used and looked at.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder frameBuffer = new();
    private readonly List<Process> processes = [];
    private readonly string? name;

    public VirtualDisplay() =>
        name = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp", "-noreset", "-fbdir", frameBuffer.path)
            .StandardOutput.ReadLine();

    /// <summary>Starts a program on a display or, given null, without any.</summary>
    public static Process StartOn(string? display, string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // Sound goes nowhere, so that machines without a sound card say nothing of it.
            Environment =
            {
                ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = Path.GetTempPath(),
                ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = "/dev/null",
            },
        })!;

    public Process Start(string program, params string[] arguments)
    {
        processes.Add(StartOn(name, program, arguments));
        return processes[^1];
    }

    /// <summary>Runs xdotool and returns what it prints.</summary>
    public string Do(string commands)
    {
        Process tool = Start("xdotool", commands.Split(' '));
        Assert.True(tool.WaitForExit(Patience.Deadline) && tool.ExitCode == 0, $"xdotool {commands} failed");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Waits for the game's window and moves it to the display's upper left corner; returns its id.</summary>
    public string PlaceGameWindow()
    {
        string window = Do("search --sync --onlyvisible --name Bakery");
        Do($"windowmove --sync {window} 0 0");
        return window;
    }

    /// <summary>
    /// Ends a process as the system would and waits for <paramref name="program"/>, which must end cleanly; returns what
    /// it printed.
    /// </summary>
    /// <param name="processId">The process to end; by default the program itself.</param>
    public string End(Process program, string? processId = null)
    {
        Start("bash", "-c", $"kill {processId ?? program.Id.ToString()}");
        Assert.True(program.WaitForExit(Patience.Deadline));
        string output = program.StandardOutput.ReadToEnd();
        Assert.Equal(0, program.ExitCode);
        return output;
    }

    /// <summary>The colour on the display, counted from its upper left corner.</summary>
    public Color ColorAt(int x, int y)
    {
        // The server keeps its screen in an XWD file: a header, a colour map, then rows of blue, green, red and a spare byte.
        using var file = File.OpenHandle(frameBuffer["Xvfb_screen0"], share: FileShare.ReadWrite);
        byte[] header = new byte[100], pixel = new byte[4];
        RandomAccess.Read(file, header, 0);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4 * index));
        (int headerSize, int rowSize, int colorCount) = (Field(0), Field(12), Field(19));
        RandomAccess.Read(file, pixel, headerSize + 12 * colorCount + y * rowSize + 4 * x);
        return new Color(pixel[2] / 255f, pixel[1] / 255f, pixel[0] / 255f);
    }

    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(processes))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        frameBuffer.Dispose();
    }
}
