/*
 * Prints benchmark figures, one name and value a line, for the names that start with the first
 * argument. Main first looks for the switches that turn the process into a child doing one part of
 * a figure; only without them does it filter the table and run the matches in turn on one shared
 * workbench. The exit code is 1 when nothing matches or the workbench has errors.
 */
namespace Torvik.Bench;

internal static class Program
{
    /// <summary>
    /// Figures run in this order. The reset.growth entry only starts a process with the switch that
    /// leads Main to RunOnSample, where SampleFigures holds the real measurement under the same
    /// name.
    /// </summary>
    private static readonly (string name, Func<Workbench, double> Measure)[] Figures =
    [
        ("frame.ratio", FrameBench.Ratio),
        ("frame.bytes", _ => FrameBench.Bytes()),
        ("frame.growth", _ => FrameBench.Growth()),
        ("table.growth", _ => TableBench.Growth()),
        ("download.ratio", DownloadBench.Ratio),
        ("download.megabytes", DownloadBench.Megabytes),
        ("socket.ratio", SocketBench.Ratio),
        ("socket.leak", SocketBench.Leak),
        ("lua.call.ratio", _ => LuaBench.CallRatio()),
        ("lua.call.bytes", _ => LuaBench.CallBytes()),
        ("lua.property.ratio", _ => LuaBench.PropertyRatio()),
        ("lua.update.ratio", _ => LuaBench.UpdateRatio()),
        ("lua.leak.growth", _ => LuaBench.LeakGrowth()),
        ("tween.bytes", _ => TweenBench.Bytes()),
        ("queue.growth", QueueBench.Growth),
        ("audio.load", AudioBench.Load),
        ("audio.bytes", AudioBench.Bytes),
        ("start.ratio", StartBench.Ratio),
        ("start.memory.ratio", StartBench.MemoryRatio),
        ("reset.growth", _ => Workbench.InOwnProcess("reset.growth", "--on-sample", "reset.growth")),
        ("socket.frames", SocketFramesBench.Frames),
        ("character.load", CharacterBench.Load),
        ("character.bytes", CharacterBench.Bytes),
        ("character.batches", AvatarBench.Batches),
        ("text.growth", _ => TextBench.Growth()),
        ("scroll.growth", _ => ScrollBench.Growth()),
        ("faults.script", FaultsScript.Count),
        ("faults.input", _ => FaultsInput.Count()),
        ("faults.update", FaultsUpdate.Failures),
        ("faults.play", FaultsPlay.Failures),
    ];

    /// <summary>Figures whose engine runs the packed sample, each in a process of its own.</summary>
    private static readonly (string name, Func<Workbench, double> Measure)[] SampleFigures =
    [
        ("reset.growth", ResetBench.Growth),
    ];

    private static int Main(string[] arguments)
    {
        // The switches must be tested before the name filter, which would take one for a prefix,
        // match nothing and return 1.
        if (arguments is ["--on-sample", string figure])
            return RunOnSample(figure);
        if (arguments is [FaultsScript.ChildSwitch, string start])
            return FaultsScript.RunClasses(int.Parse(start));
        // Exactly one further argument is parsed as the seed; none or several give null.
        if (arguments is [FaultsInput.ChildSwitch, .. var seed])
            return FaultsInput.RunInputs(seed is [var one] ? int.Parse(one) : null);
        if (arguments is ["--faults-play"])
            return FaultsPlay.Run();

        // "socket" picks socket.ratio, socket.leak and socket.frames; no argument gives the empty
        // prefix, which picks every figure.
        var chosen = Array.FindAll(Figures, figure => figure.name.StartsWith(arguments.FirstOrDefault() ?? ""));
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"The figures are: {string.Join(" ", Figures.Select(figure => figure.name))}");
            return 1;
        }

        using var workbench = new Workbench();
        foreach (var (name, measure) in chosen)
        {
            // At most three decimals: 1.23456 prints as 1.235 and 2 as 2.
            Console.WriteLine($"{name} {measure(workbench):0.###}");
            workbench.Clear();
        }
        return workbench.hasErrors ? 1 : 0;
    }

    private static int RunOnSample(string figure)
    {
        using var workbench = new Workbench(Workbench.PackedApp);
        // "R" keeps the full precision of the double.
        Console.WriteLine(Array.Find(SampleFigures, candidate => candidate.name == figure).Measure(workbench).ToString("R"));
        return workbench.hasErrors ? 1 : 0;
    }
}
