/*
 * Tests the clipboard, local notifications and hand-held features against a recording test
 * platform, and the desktop notifier against real processes. By default calls end at the platform
 * object; after BecomeAndroid they go to a Java bridge that notes each call as text. Notifications
 * are delivered by frames, so tests schedule first and then use Step to move time on by 0.02 s per
 * frame. Delays and intervals are in seconds throughout, and only the Android plugin receives
 * milliseconds.
 */
using Torvik.Desktop;

namespace Torvik.Tests;

/// <summary>The clipboard, local notifications and the hand-held device, on the test machine and on Android.</summary>
public sealed class PluginTests : GameTest
{
    /// <summary>
    /// Notes calls in order, answers them by method name and throws for the method named in
    /// failing.
    /// </summary>
    private readonly RecordingJavaBridge java = new();

    /// <summary>
    /// Sets the kind and the bridge together; tests call it before they use a plugin, so that the
    /// first call already takes the Android route.
    /// </summary>
    private void BecomeAndroid() => (platform.kind, platform.java) = (PlatformKind.Android, java);

    [Fact]
    public void The_clipboard_goes_through_the_platform_and_null_empties_it()
    {
        Clipboard.SetText("面包 & <b>'x'</b>");
        Assert.Equal("面包 & <b>'x'</b>", platform.clipboardText);

        // Written behind the plugin's back, to show that GetText asks the platform instead of
        // remembering the last SetText.
        platform.clipboardText = "from elsewhere";
        Assert.Equal("from elsewhere", Clipboard.GetText());

        Clipboard.SetText(null);
        Assert.Equal("", Clipboard.GetText());
    }

    [Fact]
    public void On_android_the_clipboard_goes_through_the_plugin_and_a_java_failure_reads_as_empty()
    {
        BecomeAndroid();
        java.answers["getText"] = "copied";
        Clipboard.SetText("given");
        Assert.Equal("copied", Clipboard.GetText());
        Assert.Equal([$"{Clipboard.AndroidClass}.setText('given')", $"{Clipboard.AndroidClass}.getText()"], java.calls);
        // The Android route must leave the platform's own clipboard untouched.
        Assert.Equal("", platform.clipboardText);

        // The exception from Java is logged as an error and the caller gets an empty string.
        java.failing = "getText";
        Assert.Equal("", Clipboard.GetText());
        AssertErrors("getText failed");
    }

    [Fact]
    public void Notifications_show_when_the_frames_reach_them_and_repeat_at_their_interval()
    {
        LocalNotification.Schedule(1, 0.1f, "Bread", "is baked");
        LocalNotification.Schedule(2, 0.05f, "Oven", "is hot", repeatSeconds: 0.06f);
        // A delay in the past is due at the first frame, and null text is shown as empty.
        LocalNotification.Schedule(3, -5, "Late", null);

        var seen = new List<string>();
        for (int frame = 1; frame <= 9; frame++)
        {
            Step();
            foreach ((string title, string text) in platform.notifications)
                seen.Add($"{frame}:{title}/{text}");
            // Emptied after each frame, so an entry is noted once, under the frame that showed it.
            platform.notifications.Clear();
        }

        // Frames are 0.02 s: the oven is due at 0.05 (frame 3), 0.11 (frame 6) and 0.17 (frame 9).
        Assert.Equal(["1:Late/", "3:Oven/is hot", "5:Bread/is baked", "6:Oven/is hot", "9:Oven/is hot"], seen);
        // Only the repeating oven still waits; the other two are gone once shown.
        Assert.Equal(1, LocalNotification.pendingCount);
    }

    [Fact]
    public void Waiting_notifications_cost_no_allocation_per_frame()
    {
        LocalNotification.Schedule(1, 60, "Later", "");
        LocalNotification.Schedule(2, 90, "Later still", "", repeatSeconds: 30);
        // One frame runs before the measurement, so what the first frame sets up is not counted.
        // Neither notification comes due while the frames are measured.
        Step();
        Assert.Equal(0, Allocations.Fewest(() => Step(10)));
    }

    [Fact]
    public void A_notification_can_be_replaced_or_cancelled_before_it_is_due()
    {
        LocalNotification.Schedule(1, 0.02f, "First", "");
        // The same number replaces the waiting entry, so First never shows, although it would be
        // due a frame earlier.
        LocalNotification.Schedule(1, 0.04f, "Second", "");
        LocalNotification.Schedule(2, 0.02f, "Cancelled", "");
        LocalNotification.Cancel(2);
        Step(2);
        Assert.Equal([("Second", "")], platform.notifications);

        LocalNotification.Schedule(4, 0.02f, "Gone", "");
        LocalNotification.CancelAll();
        Step(3);
        // The one entry is still Second from before: three frames would have been enough to show
        // Gone.
        Assert.Single(platform.notifications);
        Assert.Equal(0, LocalNotification.pendingCount);
    }

    [Fact]
    public void A_notification_at_a_time_of_day_counts_from_the_machine_clock()
    {
        // Seconds since the Unix epoch with their fraction kept: dividing by 1000.0 avoids integer
        // division, and 0.04 s adds two frames. After one frame nothing may show yet.
        double inTwoFrames = new DateTimeOffset(platform.now).ToUnixTimeMilliseconds() / 1000.0 + 0.04;
        LocalNotification.ScheduleAt(7, inTwoFrames, "Time", "to bake");
        // NaN cannot be compared with a clock, so the request is refused with a log line and
        // nothing waits.
        LocalNotification.ScheduleAt(8, double.NaN, "Never", "");
        Step();
        Assert.Empty(platform.notifications);
        Step();
        Assert.Equal([("Time", "to bake")], platform.notifications);
        Assert.Contains(logged, line => line.Contains("NaN is not a time", StringComparison.Ordinal));
    }

    [Fact]
    public void Notifications_still_waiting_at_quit_are_logged_as_not_delivered()
    {
        LocalNotification.Schedule(5, 3600, "Tomorrow", "");
        LocalNotification.Schedule(6, 60, "Daily", "", repeatSeconds: 86400);
        // Quitting drops both entries without showing them. The log gives the due time, here an
        // hour after the platform's clock, and also the interval of a repeating one.
        Quit();

        Assert.Empty(platform.notifications);
        Assert.Contains(logged, line => line.StartsWith("Notification 5 'Tomorrow' due at 2030-01-02 10:05:03 is not delivered",
            StringComparison.Ordinal));
        Assert.Contains(logged, line => line.Contains("every 86400 s after is not delivered", StringComparison.Ordinal));
        Assert.Equal(0, LocalNotification.pendingCount);
    }

    [Fact]
    public void On_android_notifications_go_to_the_plugin_in_milliseconds()
    {
        BecomeAndroid();
        // 1.5 s becomes 1500 and the interval of 60 s becomes 60000.
        LocalNotification.Schedule(4, 1.5f, "Bread", "is baked", 60);
        LocalNotification.Cancel(4);
        LocalNotification.CancelAll();
        // Two seconds of frames must add no further call to the bridge.
        Step(100);

        string plugin = LocalNotification.AndroidClass;
        Assert.Equal([$"{plugin}.schedule(4, 1500, 'Bread', 'is baked', 60000)", $"{plugin}.cancel(4)", $"{plugin}.cancelAll()"],
            java.calls);
        Assert.Empty(platform.notifications);
    }

    [Fact]
    public void The_handheld_vibrates_through_the_platform_and_shows_the_indicator_only_with_a_style()
    {
        Handheld.Vibrate();
        Assert.Equal(1, platform.vibrations);

        // Without a style the start has no effect. The unknown style 9 is refused below and Small
        // stays in force.
        Handheld.StartActivityIndicator();
        Assert.False(Handheld.isActivityIndicatorShown);
        Handheld.SetActivityIndicatorStyle(Handheld.ActivityIndicatorStyle.Small);
        Handheld.SetActivityIndicatorStyle((Handheld.ActivityIndicatorStyle)9);
        Handheld.StartActivityIndicator();
        Assert.Equal((Handheld.ActivityIndicatorStyle.Small, true),
            (Handheld.GetActivityIndicatorStyle(), Handheld.isActivityIndicatorShown));
        Handheld.StopActivityIndicator();
        Assert.False(Handheld.isActivityIndicatorShown);
        Assert.Contains(logged, line => line.Contains("no activity indicator style 9", StringComparison.Ordinal));
    }

    [Fact]
    public void Scripts_reach_the_plugins_through_their_registered_members()
    {
        LuaState lua = luaNotes.lua;
        // The bindings must be registered before the script runs, as it reaches the plugins
        // through these globals.
        foreach (Action<LuaState> register in BindCustom.GetBindList())
            register(lua);

        // A delay of 0 shows at the next frame, and the number 1 is converted to the style
        // LargeInverted.
        lua.DoString("""
            Clipboard.SetText('from a script')
            LocalNotification.Schedule(9, 0, 'Lua', 'says hi')
            Engine.Handheld.SetActivityIndicatorStyle(1)
            """);
        Step();

        Assert.Equal("from a script", platform.clipboardText);
        Assert.Equal([("Lua", "says hi")], platform.notifications);
        Assert.Equal(Handheld.ActivityIndicatorStyle.LargeInverted, Handheld.GetActivityIndicatorStyle());
        // AndroidClass is not registered, so scripts read nil for it.
        Assert.Null(lua.DoString("return Clipboard.AndroidClass"));
    }
}

/// <summary>The desktop's notifier, run as a real process.</summary>
public sealed class DesktopNotifierTests : GameTest
{
    /// <summary>
    /// Needs /bin/sh and Unix file modes, hence the exclusion of Windows.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Texts_reach_the_notifier_as_separate_arguments_untouched_by_a_shell()
    {
        string said = files["said.txt"];
        // Writes one argument per line to a side file and renames it only when complete, so the
        // waiting test cannot read half of the output.
        string program = files.Write("notifier.sh", $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{said}.part' && mv '{said}.part' '{said}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Begins like an option, which is why the notifier must pass -- before it. A shell would
        // also expand $HOME here and the backquotes and $(...) in the text.
        const string title = "-n \"Bread\" is $HOME";
        const string text = "it's `done`; $(touch pwned) & more";
        new DesktopNotifier(program).Show(title, text);
        // The notifier runs as a separate process, so the test waits for its file to appear.
        Patience.Until(() => File.Exists(said));

        // The last line break leaves the empty string at the end of the split.
        Assert.Equal(["--app-name", Application.productName, "--", title, text, ""], File.ReadAllText(said).Split('\n'));
    }

    [Fact]
    public void Without_a_notifier_program_the_notification_is_logged()
    {
        var notifier = new DesktopNotifier(files["missing/notify"]);
        notifier.Show("Bread", "is baked");
        // The second call shows that the failure to start is reported once, while the notification
        // itself is still written to the log.
        notifier.Show("Oven", "is hot");

        Assert.Single(logged, line => line.Contains("could not be started", StringComparison.Ordinal));
        Assert.Contains(logged, line => line.StartsWith("Notification: Oven: is hot", StringComparison.Ordinal));
    }
}
