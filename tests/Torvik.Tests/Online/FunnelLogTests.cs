namespace Torvik.Tests;

public class FunnelLogTests : HostTest
{
    [Fact]
    public void The_bridge_is_made_once_and_outlives_scene_loads()
    {
        Assert.True(ZelvoQVSDK.Init());
        ZelvoQVSDK first = ZelvoQVSDK.instance!;
        Assert.True(ZelvoQVSDK.Init());
        Load("- name: Other");

        Assert.Same(first, ZelvoQVSDK.instance);
        Assert.Same(first, Find<ZelvoQVSDK>("ZelvoQVSDK"));
        Assert.Single(logged, line => line.Contains("【QIVO SDK】Initalize"));
        // The desktop has no SDK: the answers are the empty defaults.
        Assert.Equal(("", "", true), (first.GetGameId(), first.GetServerId(), first.GetSdkHaveLogout()));
    }

    [Theory]
    [InlineData(1, "", "", "devid=test-device&type=1")]
    [InlineData(7, null, null, "devid=test-device&type=7")]
    [InlineData(2, "acc", "r9", "account=acc&devid=test-device&role=r9&type=2")]
    [InlineData(3, "", "r9", "devid=test-device&role=r9&type=3")]
    public void The_funnel_log_sends_the_signed_query(int type, string? account, string? role, string query)
    {
        LoadSettings($"qv_log_url: {server.url}/log/\nqv_log_key: secret");
        ZelvoQVSDK.Init();

        ZelvoQVSDK.instance!.DoNewUserLog(type, account, role);

        string sign = ZelvoQVSDK.md5(query + "&apikey=secret");
        Assert.Equal($"/log/?{query}&sign={sign}", NextRequest().path);
        Assert.Matches("^[0-9A-F]{32}$", sign);
        Assert.Equal("5EBE2294ECD0E0F08EAB7690D2A6EE69", ZelvoQVSDK.md5("secret"));
    }

    [Fact]
    public void Values_are_escaped_in_the_address_and_signed_as_they_are()
    {
        LoadSettings($"qv_log_url: {server.url}/log/\nqv_log_key: k");
        ZelvoQVSDK.Init();

        ZelvoQVSDK.instance!.DoNewUserLog(1, "a&b c", "");

        string head = NextRequest().head;
        string sign = ZelvoQVSDK.md5("account=a&b c&devid=test-device&type=1&apikey=k");
        Assert.StartsWith($"GET /log/?account=a%26b%20c&devid=test-device&type=1&sign={sign} ", head);
    }

    private LoopbackServer.Exchange NextRequest()
    {
        LoopbackServer.Exchange? next = null;
        StepUntil(() => server.requests.TryDequeue(out next));
        return next!;
    }
}
