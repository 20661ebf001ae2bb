using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using Torvik.LocalServer;

namespace Torvik.Bench;

/// <summary>
/// The game killed at a random moment of its content update, as a player's phone might die: the real program on a data
/// folder of its own, against the local server that offers the sample's next version. After each kill it starts again
/// and must reach the bakery on whole content, the served bundles and the new version. Each failure is told on stderr
/// with its seed; the figure is their count.
/// </summary>
internal static class FaultsUpdate
{
    private const int Runs = 200;
    private const int FirstSeed = 1;
    private const int Workers = 5;

    private static readonly TimeSpan ClickEvery = TimeSpan.FromMilliseconds(250);

    // Where the title page's tap, the server list's release button and the download prompt's confirm button are, in
    // the window's points; a click that lands where none of them is shown does nothing.
    private static readonly (int x, int y)[] Clicks = [(568, 320), (568, 372), (453, 445)];

    private static readonly string Root = Path.GetFullPath("../..", AppContext.BaseDirectory);
    private static readonly string Packer = Path.Combine(Root, "build/bin/torvik-pack");

    public static double Failures(Workbench workbench)
    {
        string folder = Path.Combine(workbench.folder, "update");
        string server = Path.Combine(folder, "server"), app = Path.Combine(folder, "app");
        Directory.CreateDirectory(server);
        using ContentServer content = ContentServer.Start(server);
        string setting = Path.Combine(Root, "sample/Resources/Setting/Setting.txt");
        content.game.LoadSetting(setting);
        content.game.console = TextWriter.Null;
        string next = Pack(folder, app, server, content, setting);
        var served = new ServedContent(Path.Combine(server, "android"), Path.Combine(app, "StreamingAssets/android"), next);

        Spans spans = Undisturbed(folder, app);
        Console.Error.WriteLine($"faults.update: an undisturbed update takes {spans.whole:0.00} s from its start to the bakery, " +
            $"its last download {spans.last:0.000} s");
        int failures = AttackAll(folder, app, served, spans);
        Console.Error.WriteLine($"faults.update: the kills left {served.tally}");
        return failures;
    }

    /// <summary>How long an undisturbed update takes from its start to the bakery, and its last download: the kills fall within them.</summary>
    private static Spans Undisturbed(string folder, string app)
    {
        using var display = new Display();
        string data = Workbench.ReturningPlayerFolder(folder, "calibrate");
        using var game = new Running(display, app, data);
        if (!game.WaitFor(StartBench.IsTitlePage, clicks: false) || !game.WaitFor(IsUpdateStart, clicks: true))
            throw new InvalidOperationException("The update did not start undisturbed");
        long start = Stopwatch.GetTimestamp();
        if (!game.WaitFor(IsLastDownload, clicks: true))
            throw new InvalidOperationException("The update did not reach its last download undisturbed");
        long last = Stopwatch.GetTimestamp();
        if (!game.WaitFor(line => line == "Ui_GameMain\tthe update is complete", clicks: true))
            throw new InvalidOperationException("The update did not complete undisturbed");
        double lastSpan = Stopwatch.GetElapsedTime(last).TotalSeconds;
        if (!game.WaitFor(StartBench.IsBakery, clicks: true))
            throw new InvalidOperationException("The update did not reach the bakery undisturbed");
        return new Spans(Stopwatch.GetElapsedTime(start).TotalSeconds, lastSpan);
    }

    /// <summary>Every seed's run, several at once, each worker on a display of its own; tells each failure and counts them.</summary>
    private static int AttackAll(string folder, string app, ServedContent served, Spans spans)
    {
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(FirstSeed, Runs));
        int failures = 0;
        var workers = new Thread[Workers];
        for (int i = 0; i < Workers; i++)
        {
            workers[i] = new Thread(() =>
            {
                using var display = new Display();
                while (seeds.TryDequeue(out int seed))
                {
                    string? fault;
                    try
                    {
                        fault = Attack(display, folder, app, served, spans, seed);
                    }
                    catch (Exception failure) when (failure is IOException or InvalidOperationException or UnauthorizedAccessException)
                    {
                        fault = $"the run could not be made: {failure.Message}";
                    }
                    if (fault != null)
                    {
                        Interlocked.Increment(ref failures);
                        Console.Error.WriteLine($"faults.update seed {seed}: {fault}");
                    }
                }
            });
            workers[i].Start();
        }
        Array.ForEach(workers, worker => worker.Join());
        return failures;
    }

    /// <summary>One run: the update killed after a seeded delay, then a start that must finish it. Null when it did.</summary>
    private static string? Attack(Display display, string folder, string app, ServedContent served, Spans spans, int seed)
    {
        var random = new Random(seed);
        // Every other run aims at the last download and the keeping of the version, which take a moment only.
        bool aimsLate = seed % 2 == 1;
        double delay = random.NextDouble() * (aimsLate ? spans.last * 1.5 : spans.whole * 1.1);
        string data = Workbench.ReturningPlayerFolder(folder, $"seed-{seed}");
        try
        {
            using (var game = new Running(display, app, data))
            {
                if (!game.WaitFor(StartBench.IsTitlePage, clicks: false) || !game.WaitFor(IsUpdateStart, clicks: true)
                    || (aimsLate && !game.WaitFor(IsLastDownload, clicks: true)))
                    return $"the first start did not reach the update: {game.lastLines}";
                // Past the prompts, nothing is clicked: a click's tool would make the moment late.
                if (aimsLate)
                    Thread.Sleep(TimeSpan.FromSeconds(delay));
                else
                    game.ClickFor(delay);
                game.Kill();
            }
            served.Tally(data);

            using (var again = new Running(display, app, data))
            {
                if (!again.WaitFor(StartBench.IsTitlePage, clicks: false) || !again.WaitFor(StartBench.IsBakery, clicks: true))
                    return $"killed {delay:0.000} s {(aimsLate ? "into the last download" : "into the update")}, the next start did not reach the bakery: {again.lastLines}";
            }
            return served.Check(data) is { } broken ? $"killed {delay:0.000} s {(aimsLate ? "into the last download" : "into the update")}: {broken}" : null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The start-up has its server and turns to the content server for the update description.</summary>
    private static bool IsUpdateStart(string line) => line.StartsWith("<color=cyan>cdnUrl=", StringComparison.Ordinal);

    /// <summary>The title page leads into the bakery, once the update's remaining bundles are downloaded.</summary>
    private static bool IsLastDownload(string line) => line.StartsWith("Ui_GameMain\tinto the bakery", StringComparison.Ordinal);

    private readonly record struct Spans(double whole, double last);

    /// <summary>Packs the sample as the online run does: the first version into the application, every version onto the server.</summary>
    private static string Pack(string folder, string app, string server, ContentServer content, string setting)
    {
        string overlay = Path.Combine(folder, "setting");
        Directory.CreateDirectory(Path.Combine(overlay, "Resources/Setting"));
        string[] replaced = ["cdn_url:", "server_switch:", "login_url:", "login_server_url:", "web_page_host:", "qv_log_url:"];
        List<string> lines = [.. File.ReadLines(setting).Where(line => !replaced.Any(line.StartsWith))];
        string host = new Uri(content.url).Authority;
        lines.AddRange([$"cdn_url: {content.url}", "server_switch: 1", $"login_url: {content.url}/game",
            $"login_server_url: {content.sockets.address}", $"web_page_host: {host}", $"qv_log_url: {content.url}/log/"]);
        File.WriteAllLines(Path.Combine(overlay, "Resources/Setting/Setting.txt"), lines);

        string sample = Path.Combine(Root, "sample");
        Run(Packer, sample, "--overlay", overlay, "--app", app, "--server", server);
        string[] versions = [.. Directory.GetDirectories(Path.Combine(sample, "Updates")).Select(Path.GetFileName).OrderBy(name => new Version(name!)).Cast<string>()];
        foreach (string version in versions)
            Run(Packer, sample, "--overlay", overlay, "--overlay", Path.Combine(sample, "Updates", version), "--server", server);
        CopyFolder(Path.Combine(sample, "StreamingAssets/teach"), Path.Combine(server, "teach"));
        return versions[^1];
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} failed: {errors}");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>What the server serves for the newest version, and what a data folder must hold after the update.</summary>
    private sealed class ServedContent
    {
        private readonly string version;
        private readonly Dictionary<string, string> digests = [];
        private readonly List<string> needed = [];

        public ServedContent(string server, string packed, string version)
        {
            this.version = version;
            string folder = Path.Combine(server, new AppVersion(version).folder);
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetRelativePath(folder, file);
                digests[name] = Digest(file);
                if (!File.Exists(Path.Combine(packed, name)))
                    needed.Add(name);
            }
        }

        private int untouched, partial, downloaded, kept;

        /// <summary>How far the killed updates had come.</summary>
        public string tally => $"{untouched} with no bundle of the update yet, {partial} with some, {downloaded} with all and the old version, {kept} with the new version";

        /// <summary>Counts how far a killed update had come.</summary>
        public void Tally(string data)
        {
            string downloads = Path.Combine(data, "android");
            int present = needed.Count(name => File.Exists(Path.Combine(downloads, name)) && Digest(Path.Combine(downloads, name)) == digests[name]);
            string versionFile = Path.Combine(downloads, AssetUpdater.VERSION_FILE_NAME);
            if (File.Exists(versionFile) && File.ReadAllText(versionFile).Contains($"\"{version}\"", StringComparison.Ordinal))
                Interlocked.Increment(ref kept);
            else if (present == needed.Count)
                Interlocked.Increment(ref downloaded);
            else if (present > 0 || Directory.Exists(downloads) && Directory.EnumerateFiles(downloads, "*", SearchOption.AllDirectories).Any())
                Interlocked.Increment(ref partial);
            else
                Interlocked.Increment(ref untouched);
        }

        /// <summary>What is wrong with a data folder's content after the update, or null when it is whole.</summary>
        public string? Check(string data)
        {
            string downloads = Path.Combine(data, "android");
            string versionFile = Path.Combine(downloads, AssetUpdater.VERSION_FILE_NAME);
            string text = File.Exists(versionFile) ? File.ReadAllText(versionFile) : "";
            if (!text.Contains($"\"{version}\"", StringComparison.Ordinal))
                return $"the version file holds '{text}', not {version}";
            foreach (string name in needed)
            {
                if (!File.Exists(Path.Combine(downloads, name)))
                    return $"{name} is missing";
            }
            foreach (string file in Directory.GetFiles(downloads, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetRelativePath(downloads, file);
                if (digests.TryGetValue(name, out string? digest) && Digest(file) != digest)
                    return $"{name} is not the served file";
            }
            return null;
        }

        /// <summary>The file's digest; a table is compared by its text, which the game keeps with a byte-order mark.</summary>
        private static string Digest(string file)
        {
            if (file.EndsWith(".yml", StringComparison.Ordinal))
                return File.ReadAllText(file);
            using FileStream stream = File.OpenRead(file);
            return Convert.ToHexString(MD5.HashData(stream));
        }
    }

    /// <summary>A virtual display of its own, so that several games can be clicked at once.</summary>
    private sealed class Display : IDisposable
    {
        private readonly Process server;

        public Display()
        {
            var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            server = Process.Start(info)!;
            server.BeginErrorReadLine();
            name = ":" + server.StandardOutput.ReadLine();
        }

        public string name { get; }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    /// <summary>The game on a display, clicked through the title page and the prompts when asked.</summary>
    private sealed class Running(Display display, string app, string data) : IDisposable
    {
        private readonly Launched game = new(Workbench.Game, ["--app", app, "--data", data], display.name) { tellsErrors = false };
        private int nextClick;

        /// <summary>The last lines read, for a failure's account.</summary>
        public string lastLines => game.lastLines;

        /// <summary>Waits for a line that matches, clicking through the screens if asked; false when it does not come in time.</summary>
        public bool WaitFor(Func<string, bool> matches, bool clicks) =>
            game.TrySecondsUntil(matches, clicks ? ClickNext : null, ClickEvery) != null;

        /// <summary>Clicks through the title page and the prompts for this long.</summary>
        public void ClickFor(double seconds)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < seconds)
            {
                ClickNext();
                Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(seconds - watch.Elapsed.TotalSeconds, 0, ClickEvery.TotalSeconds)));
            }
        }

        public void Kill() => game.Kill();

        public void Dispose() => game.Dispose();

        private void ClickNext()
        {
            (int x, int y) = Clicks[nextClick++ % Clicks.Length];
            game.Click(x, y);
        }
    }
}
