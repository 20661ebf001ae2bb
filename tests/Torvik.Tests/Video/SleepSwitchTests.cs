/*
 * Checks that setting Screen.sleepTimeout reaches the platform's keptAwake flag at once, with no
 * frame stepped between writing and reading.
 */
namespace Torvik.Tests;

public class SleepSwitchTests : GameTest
{
    [Fact]
    public void Never_sleep_keeps_the_machine_awake_until_the_rule_is_given_back()
    {
        Assert.False(platform.keptAwake);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Assert.True(platform.keptAwake);
        Screen.sleepTimeout = SleepTimeout.SystemSetting;
        Assert.False(platform.keptAwake);
    }
}
