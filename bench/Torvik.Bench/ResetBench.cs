namespace Torvik.Bench;

/// <summary>
/// Soft resets of the sample, headless, as the bakery's title button does them: the reset loads the first scene again,
/// the title page opens, and a tap leads straight into the bakery. What stays behind after each round should not grow.
/// </summary>
internal static class ResetBench
{
    private const double FrameLength = 1 / 30.0;
    private const int FewRounds = 5, ManyRounds = 50;

    // Ten minutes of frames: far more than any screen needs, so that only a hang runs into it.
    private const int MostFrames = 18000;

    /// <summary>The bakery title button's soft reset.</summary>
    public const string Reset = "ZelvoLoading.ResetGame(function() Engine.SceneManager.LoadScene('Login') end)";

    private static int titlePages, bakeries;

    /// <summary>Memory after 50 rounds of a reset and a tap into the bakery over that after 5.</summary>
    public static double Growth(Workbench workbench)
    {
        Log.messageReceived += (message, _, _) =>
        {
            titlePages += StartBench.IsTitlePage(message) ? 1 : 0;
            bakeries += StartBench.IsBakery(message) ? 1 : 0;
        };
        SceneManager.LoadSceneNow(EngineSettings.current.firstScene);
        IntoBakery();

        Rounds(FewRounds);
        double few = RetainedBytes();
        Rounds(ManyRounds - FewRounds);
        double many = RetainedBytes();
        Console.Error.WriteLine($"reset: {few / 1e6:0.00} MB after {FewRounds} rounds, {many / 1e6:0.00} MB after {ManyRounds}");
        return many / few;
    }

    private static void Rounds(int count)
    {
        for (int round = 0; round < count; round++)
        {
            LuaEngine.mainState!.DoString(Reset);
            IntoBakery();
        }
    }

    /// <summary>Waits for the title page, taps it as its tap-to-start area does, and waits for the bakery.</summary>
    private static void IntoBakery()
    {
        int title = titlePages, bakery = bakeries;
        StepUntil(() => titlePages > title, "the title page");
        VantleInitalize.instance!.ConfirmLuaFlow("Background");
        StepUntil(() => bakeries > bakery, "the bakery");
        StepUntil(() => LuaEngine.mainState!.DoString("return Ui_GameMain.isEntering") is false, "the bakery's start");
    }

    private static void StepUntil(Func<bool> hasCome, string what)
    {
        for (int frame = 0; !hasCome(); frame++)
        {
            if (frame == MostFrames)
                throw new InvalidOperationException($"{what} did not come");
            GameLoop.Step(FrameLength);
        }
    }

    /// <summary>The managed heap and the Lua heap, each after a full collection.</summary>
    private static double RetainedBytes()
    {
        // A few frames let the destroyed objects go and the routines that ended leave their lists.
        for (int i = 0; i < 10; i++)
            GameLoop.Step(FrameLength);
        var kilobytes = (double)LuaEngine.mainState!.DoString("collectgarbage('collect') return collectgarbage('count')")!;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true) + 1024 * kilobytes;
    }
}
