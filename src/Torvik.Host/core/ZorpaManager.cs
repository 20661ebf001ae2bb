namespace Torvik;

/// <summary>Creates the one object that carries the framework's managers and outlives every scene.</summary>
public static class ZorpaManager
{
    public static bool isInit { get; private set; }

    /// <summary>The host object. After <see cref="Destory"/> it is the destroyed one.</summary>
    public static SceneObject? gameObject { get; private set; }

    public static void Start()
    {
        if (!isInit)
            InitManagers();
    }

    /// <summary>Destroys the host object at the end of the frame.</summary>
    public static void Destory()
    {
        isInit = false;
        Object.Destroy(gameObject);
    }

    private static void InitManagers()
    {
        gameObject = new SceneObject("Torvik");
        Object.DontDestroyOnLoad(gameObject);

        // A manager may use those added before it.
        gameObject.AddComponent<Logger>();
        gameObject.AddComponent<ZorpaBehaviour>();
        gameObject.AddComponent<TaskManager>();
        gameObject.AddComponent<AssetManager>();
        gameObject.AddComponent<SocketManager>();
        gameObject.AddComponent<HttpManager>();
        gameObject.AddComponent<LuaEngine>();
        isInit = true;
    }
}
