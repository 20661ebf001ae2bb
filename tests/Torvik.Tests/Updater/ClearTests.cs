/*
 * Checks that an updater run can be joined, cleared and run again, and that the beta server leaves
 * the installed version alone. Stopping the server holds a run in its retry wait, a steady point
 * at which to call Run or Clear.
 */
namespace Torvik.Tests;

public sealed class ClearTests : UpdaterTest
{
    [Fact]
    public void A_second_run_during_a_remote_step_hands_its_callbacks_to_the_first_and_clear_starts_over()
    {
        Publish(AssetUpdateType.Silent);
        StopServer();
        Start();
        RunUntil(() => updater.isWaitingToRetry);
        updater.Run(null, () => done.Add("second"));
        StartServer();
        RunUntil(() => done.Count > 0);
        Assert.Equal(["second"], done);

        StopServer();
        Start();
        RunUntil(() => updater.isWaitingToRetry);
        updater.Clear();
        Assert.Equal(AssetUpdater.AssetUpdateState.None, updater.updateState);
        StartServer();
        // Five seconds with the server back give a surviving retry the time to finish, so an empty
        // list shows that Clear dropped the callbacks.
        Step(seconds: 5);
        Assert.Empty(done);

        updater.Run(null, () => done.Add("again"));
        RunUntil(() => done.Count > 0);
        Assert.Equal(["again"], done);
        Assert.Equal("two", runningVersion);
        AssertErrorsWhere(error => error.Length > 0);
    }

    [Fact]
    public void On_the_beta_server_no_update_description_is_asked_for()
    {
        Publish(AssetUpdateType.Silent);
        Save2DB.serverName = "Beta";
        try
        {
            Start();
            RunToLua();
        }
        finally
        {
            // The server name is static and would otherwise carry over into later tests.
            Save2DB.serverName = null;
        }
        Assert.Equal(("one", AssetUpdater.AssetUpdateState.Complete), (runningVersion, updater.updateState));
    }
}
