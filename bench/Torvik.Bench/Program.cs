namespace Torvik.Bench;

internal static class Program
{
    private static readonly (string name, Func<Workbench, double> Measure)[] Figures =
    [
        ("frame.ratio", FrameBench.Ratio),
        ("frame.bytes", _ => FrameBench.Bytes()),
        ("frame.growth", _ => FrameBench.Growth()),
        ("table.growth", _ => TableBench.Growth()),
        ("download.ratio", DownloadBench.Ratio),
        ("download.megabytes", DownloadBench.Megabytes),
        ("lua.call.ratio", _ => LuaBench.CallRatio()),
        ("lua.call.bytes", _ => LuaBench.CallBytes()),
        ("lua.property.ratio", _ => LuaBench.PropertyRatio()),
        ("lua.update.ratio", _ => LuaBench.UpdateRatio()),
        ("lua.leak.growth", _ => LuaBench.LeakGrowth()),
        ("tween.bytes", _ => TweenBench.Bytes()),
        ("queue.growth", QueueBench.Growth),
        ("audio.load", AudioBench.Load),
        ("audio.bytes", AudioBench.Bytes),
    ];

    private static int Main(string[] arguments)
    {
        var chosen = Array.FindAll(Figures, figure => figure.name.StartsWith(arguments.FirstOrDefault() ?? ""));
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"The figures are: {string.Join(" ", Figures.Select(figure => figure.name))}");
            return 1;
        }

        using var workbench = new Workbench();
        foreach (var (name, measure) in chosen)
        {
            Console.WriteLine($"{name} {measure(workbench):0.###}");
            workbench.Clear();
        }
        return workbench.hasErrors ? 1 : 0;
    }
}
