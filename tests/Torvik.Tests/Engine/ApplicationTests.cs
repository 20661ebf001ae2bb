/*
 * Checks what the application does around its frames: reading and saving preferences, opening
 * addresses, and passing on focus, pause and quit. The base class is told not to boot, so that a
 * test can lay out the data folder first and then call Boot itself. Quit ends the run, and its
 * results are read from the files or from the probe's calls.
 */
using System.Text.Json.Nodes;

namespace Torvik.Tests;

public class ApplicationTests() : GameTest(boots: false)
{
    [Fact]
    public void Preferences_are_read_at_boot_and_saved_at_quit()
    {
        files.Write("data/prefs.json", """{"ints": {"volume": 7, "name": 1}, "floats": {"speed": 0.5}}""");
        Boot();
        // A value is found only under its own type: speed is a float, so asking for an int gives
        // the fallback of -1.
        Assert.Equal((7, 0.5f, -1), (Preferences.GetInt("volume"), Preferences.GetFloat("speed"), Preferences.GetInt("speed", -1)));

        // The key held an int until now. Setting a string moves it, so it must be gone from 'ints'
        // in the saved file.
        Preferences.SetString("name", "小云");
        Preferences.SetFloat("speed", float.NaN);
        // Set while the object is destroyed during the quit, so the 8 is saved only if saving
        // comes after that.
        Probe.Create("a").On("OnDestroy", () => Preferences.SetInt("volume", 8));
        Quit();

        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{"ints": {"volume": 8}, "floats": {"speed": "NaN"}, "strings": {"name": "小云"}}"""),
            JsonNode.Parse(File.ReadAllText(files["data/prefs.json"]))));
    }

    /// <summary>
    /// These are an empty file, a bare null, a cut-off text, a null section and a value of the
    /// wrong type. In the fourth the volume itself is readable, yet it is dropped with the rest.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"ints": {"volume": 7""")]
    [InlineData("""{"ints": {"volume": 7}, "floats": null}""")]
    [InlineData("""{"ints": {"volume": "loud"}}""")]
    public void Damaged_preferences_are_kept_aside(string damaged)
    {
        files.Write("data/prefs.json", damaged);
        Boot();

        AssertErrors("prefs.json.damaged");
        Assert.False(Preferences.HasKey("volume"));
        Assert.Equal(damaged, File.ReadAllText(files["data/prefs.json.damaged"]));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_preferences()
    {
        string path = files.Write("data/prefs.json", """{"ints": {"volume": 7}}""");
        // A directory under the temporary name makes the save fail before it can replace the old
        // file.
        Directory.CreateDirectory(path + ".tmp");
        Boot();
        Preferences.DeleteAll();
        Quit();

        AssertErrors("could not be saved");
        Assert.Contains("volume", File.ReadAllText(path));
    }

    /// <summary>
    /// A null in the second place means that the address is refused. Accepted ones are passed on in
    /// normal form, with a space as %20, the scheme in lower case and a slash after a bare host.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/a b?c=$(d)", "https://example.test/a%20b?c=$(d)")]
    [InlineData("HTTP://example.test", "http://example.test/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData(null, null)]
    public void Only_web_addresses_are_opened(string? url, string? opened)
    {
        Boot();
        Assert.Equal(opened != null, Application.OpenURL(url));
        Assert.Equal(opened, platform.openedUrls.SingleOrDefault());
    }

    [Fact]
    public void Components_hear_of_focus_pause_and_quit_and_time_stands_still_in_a_pause()
    {
        Boot();
        Probe.Create("a");
        // The first event changes nothing, as the application already has focus, so no call for it
        // is expected.
        Send(new PlatformEvent.FocusChanged(true), new PlatformEvent.FocusChanged(false), new PlatformEvent.PauseChanged(true));
        Assert.StartsWith("a.Awake a.OnEnable a.Focus(False) a.Pause(True) a.Start", Probe.TakeCalls());

        Step(5);
        Send(new PlatformEvent.PauseChanged(false), new PlatformEvent.QuitRequested());
        // The five steps during the pause count no frames, so only the frame of the first Send is
        // counted.
        Assert.Equal((1, true), (Time.frameCount, Application.isQuitting));
        Quit();
        Assert.Equal("a.Pause(False) a.OnApplicationQuit a.OnDisable a.OnDestroy", Probe.TakeCalls());
    }
}
