/// <summary>
/// The bridge between the scripts and the publisher's SDK, and the publisher's signed funnel log. It lives on the
/// persistent object "ZelvoQVSDK", where the SDK's answers arrive as messages and go on to the scripts' listener.
/// </summary>
public sealed partial class ZelvoQVSDK : Component
{
    public static ZelvoQVSDK? instance { get; set; }

    /// <summary>The Android SDK when the machine is Android and has Java, else one with empty answers.</summary>
    private ZelvoQivoBase sdk = new();

    /// <summary>The scripts' listener; it stays referenced while the bridge lives.</summary>
    private LuaTable? luaListener;

    /// <summary>Creates the bridge once; answers true.</summary>
    public static bool Init()
    {
        // A bridge of an engine that has shut down, as between tests, counts as none.
        if (instance.OrNull() != null)
            return true;

        ZelvoLog.print("Login", "<color=lime>【QIVO SDK】Initalize</color>");
        var holder = new SceneObject("ZelvoQVSDK");
        instance = holder.AddComponent<ZelvoQVSDK>();
        DontDestroyOnLoad(holder);
        return true;
    }

    public void SetLuaListener(LuaTable? listener) => luaListener = listener;

    protected override void Awake() => sdk = CreateSdk();

    private static ZelvoQivoBase CreateSdk()
    {
        if (AndroidPlugin.bridge is not { } java)
            return new ZelvoQivoBase();

        try
        {
            return new AndroidZelvoQivo(java);
        }
        catch (JavaException failure)
        {
            // Without its SDK the game still runs; only the publisher's services are missing.
            Log.Error($"The publisher's SDK could not be reached: {failure.Message}");
            return new ZelvoQivoBase();
        }
    }
}
