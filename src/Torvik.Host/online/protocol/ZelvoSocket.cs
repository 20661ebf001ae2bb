using Torvik;

/// <summary>
/// The scripts' connection to the game server over TCP: requests go out as frames of <see cref="ReqMessage"/>, and
/// connects, disconnects and replies come back as calls of Lua functions that the scripts name.
/// </summary>
public sealed partial class ZelvoSocket : Component
{
    private const string Tag = "Tovi";

    private static readonly string[] StateNames = Enum.GetNames<ISocket.State>();

    /// <summary>The last one started.</summary>
    public static ZelvoSocket? instance { get; set; }

    /// <summary>The object whose Lua component gets the callbacks.</summary>
    public SceneObject? objLua { get; set; }

    public string? connectFunction { get; set; }

    public string? disconnectFunction { get; set; }

    public string? reciveFunction { get; set; }

    /// <summary>Shows the socket's state, when it is set.</summary>
    public Text? status { get; set; }

    public ISocket? socket { get; private set; }

    public ZelvoSocketListener? listener { get; private set; }

    public string? url { get; private set; }

    /// <summary>Hides the engine's own, so that scripts can call it; the engine's comes through <see cref="Awake"/>.</summary>
    public new void Start() => instance = this;

    public void CreateSocket(string? url)
    {
        this.url = url;
        ZelvoLog.print(Tag, "CreateSocket......" + url);
        socket = SocketManager.FindSocket(SocketManager.CreateTCPSocket());
        listener = new ZelvoSocketListener();
        if (socket == null)
            return;

        socket.SetListener(listener);
        socket.url = url;
        listener.AddConnectCallback(OnConnect);
        listener.AddDisconnectCallback(OnDisconnect);
        listener.AddReceiveCallback(OnReceive);
        listener.AddBatchReceiveCallback(OnBatchReceive);
    }

    /// <summary>Failures come through the connect callback, and the socket's error says why.</summary>
    public void Connect()
    {
        ZelvoLog.print(Tag, "開始連線......" + url);
        if (socket == null && !string.IsNullOrEmpty(url))
            CreateSocket(url);
        socket?.Connect();
    }

    public void Disconnect()
    {
        ZelvoLog.print(Tag, "開始離線");
        socket?.Disconnect();
    }

    public string ConnectStatus() => socket == null ? nameof(ISocket.State.Disconnected) : StateNames[(int)socket.state];

    // Before the first frame, as the engine's Start would be.
    protected override void Awake() => Start();

    protected override void Update()
    {
        if (status.OrNull() is { } label && socket != null && label.text != StateNames[(int)socket.state])
            label.text = StateNames[(int)socket.state];
    }
}
