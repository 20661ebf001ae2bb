namespace Torvik.Bench;

/// <summary>
/// The game's start as a player meets it, against a bare window that draws one frame with Skia. Each run is a fresh
/// process on a fresh data folder of a returning player, who has seen the welcome video and agreed to the privacy policy.
/// </summary>
internal static class StartBench
{
    private const int Runs = 7;

    // The middle of the title page's tap-to-start area, in the window's points; a tap that lands before the page listens
    // does nothing, so it is repeated.
    private const int TapX = 568, TapY = 320;

    private static readonly TimeSpan BakeryTime = TimeSpan.FromSeconds(1);

    private static readonly string Bare = Path.Combine(AppContext.BaseDirectory, "torvik-bare-window");

    /// <summary>Launch to the title page's first frame, over launch to the bare window's frame.</summary>
    public static double Ratio(Workbench workbench) =>
        Median(workbench, game => game.SecondsUntil(IsTitlePage), bare => bare.SecondsUntil(IsDrawn));

    /// <summary>Peak resident memory up to the bakery and its first second, over the bare window's peak once it has drawn.</summary>
    public static double MemoryRatio(Workbench workbench) => Median(workbench, game =>
    {
        game.SecondsUntil(IsTitlePage);
        game.SecondsUntil(IsBakery, () => game.Click(TapX, TapY));
        // The bakery's first frames, with the town that it loads as it starts.
        Thread.Sleep(BakeryTime);
        return game.peakBytes;
    }, bare =>
    {
        bare.SecondsUntil(IsDrawn);
        return bare.peakBytes;
    });

    /// <summary>The median of the game's runs over that of the bare window's; they take turns.</summary>
    private static double Median(Workbench workbench, Func<Launched, double> game, Func<Launched, double> bare)
    {
        List<double> ours = [], theirs = [];
        for (int run = 0; run < Runs; run++)
        {
            string data = Workbench.ReturningPlayerFolder(workbench.folder, $"start-{Environment.TickCount64}-{run}");
            using (var launched = new Launched(Workbench.Game, ["--app", Workbench.PackedApp, "--data", data]))
                ours.Add(game(launched));
            using (var launched = new Launched(Bare, []))
                theirs.Add(bare(launched));
        }
        return Timing.Median(ours) / Timing.Median(theirs);
    }

    public static bool IsTitlePage(string line) =>
        line.StartsWith("VantleInitalize\tthe title page", StringComparison.Ordinal) && line.EndsWith(" is open", StringComparison.Ordinal);

    public static bool IsBakery(string line) => line == "Ui_Bakery\tthe bakery is open";

    private static bool IsDrawn(string line) => line == "drawn";
}
