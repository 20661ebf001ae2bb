using PuppeteerSharp;

namespace Torvik.Desktop;

/// <summary>
/// The one browser process behind the game's web pages. It starts on first use, away from the frame, and closes with the
/// game. It talks to the game over a pipe, not a port, so it also ends when the game is killed.
/// </summary>
public sealed class HeadlessBrowser(string? program) : IDisposable
{
    /// <summary>Names the browser to use in place of the one found on the path.</summary>
    public const string ProgramVariable = "TORVIK_BROWSER";

    private static readonly string[] Candidates = ["chromium-headless-shell", "chromium"];

    private static readonly TimeSpan StartingTime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(3);

    private readonly Lock gate = new();
    private Task<IBrowser>? starting;
    private System.Threading.Tasks.Task closing = System.Threading.Tasks.Task.CompletedTask;
    private bool isDisposed;

    /// <summary>The browser that the variable names, or else the first of the candidates on the path; null for none.</summary>
    public static string? Find()
    {
        if (Environment.GetEnvironmentVariable(ProgramVariable) is { Length: > 0 } named)
            return named;

        foreach (string candidate in Candidates)
        {
            if (ProgramPath.Find(candidate) is { } path)
                return path;
        }
        return null;
    }

    /// <summary>The browser, started by the first call.</summary>
    /// <exception cref="InvalidOperationException">There is no browser, or it would not start.</exception>
    public Task<IBrowser> Start()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (starting != null)
                return starting;

            // Ahead of the launch's own handlers, so that its close goes first.
            AppDomain.CurrentDomain.ProcessExit += FinishClosing;
            return starting = System.Threading.Tasks.Task.Run(Launch);
        }
    }

    /// <summary>
    /// Closes the browser away from the frame, and ends it if it does not go in a few seconds. Only the end of the
    /// process, after the last frame, gives that close a moment to finish, so that the browser's profile is tidied away;
    /// a browser that still runs then goes with its pipe.
    /// </summary>
    public void Dispose()
    {
        Task<IBrowser>? started;
        lock (gate)
        {
            if (isDisposed)
                return;
            (started, isDisposed) = (starting, true);
        }

        if (started != null)
            closing = Close(started);
    }

    private void FinishClosing(object? sender, EventArgs e) => System.Threading.Tasks.Task.WaitAny([closing], ClosingTime);

    private async System.Threading.Tasks.Task Close(Task<IBrowser> started)
    {
        try
        {
            IBrowser browser = await started;
            try
            {
                await browser.CloseAsync().WaitAsync(ClosingTime);
            }
            catch (Exception failure) when (failure is TimeoutException or InvalidOperationException or PuppeteerException)
            {
                End(browser.Process);
            }
        }
        catch (InvalidOperationException)
        {
            // It never started.
        }
        finally
        {
            AppDomain.CurrentDomain.ProcessExit -= FinishClosing;
        }
    }

    private static void End(System.Diagnostics.Process? process)
    {
        try
        {
            process?.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has gone by itself.
        }
    }

    private async Task<IBrowser> Launch()
    {
        if (program == null)
        {
            throw new InvalidOperationException(
                $"No browser was found for web pages: install {Candidates[0]}, or name a browser in {ProgramVariable}.");
        }
        if (!File.Exists(program))
            throw new InvalidOperationException($"The browser {program} for web pages does not exist.");

        var options = new PuppeteerSharp.LaunchOptions
        {
            ExecutablePath = program,
            Pipe = true,
            Headless = true,
            HeadlessMode = Path.GetFileName(program).Contains("headless-shell") ? HeadlessMode.Shell : HeadlessMode.True,
            DefaultViewport = null,
            Timeout = (int)StartingTime.TotalMilliseconds,
            Args = Arguments(),
        };
        try
        {
            // Now and then a browser that fails early leaves the launch waiting for its pipe for good.
            return await Puppeteer.LaunchAsync(options).WaitAsync(StartingTime);
        }
        catch (Exception failure) when (failure is not InvalidOperationException)
        {
            // A file that is no program fails in the system's own way, which the pages must hear of all the same.
            throw new InvalidOperationException($"The browser {program} would not start: {failure.Message}", failure);
        }
    }

    private static string[] Arguments()
    {
        string[] quiet =
        [
            "--disable-background-networking", "--disable-component-update", "--disable-sync", "--no-first-run",
            "--disable-quic",
        ];

        // The browser refuses to run as root inside its sandbox.
        return Environment.IsPrivilegedProcess ? [.. quiet, "--no-sandbox"] : quiet;
    }
}
