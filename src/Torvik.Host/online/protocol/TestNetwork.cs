using Torvik;

/// <summary>
/// A developer's test of the TCP socket: connects to the login server of the settings, sends numbered texts one at a
/// time or a thousand at once, and shows the socket's state and a short log. Being a socket manager, it ticks its
/// sockets every frame itself.
/// </summary>
public sealed class TestNetwork : SocketManager
{
    private const int LinesOnAPage = 20;
    private const int BatchSize = 1000;

    private static readonly string[] StateNames = Enum.GetNames<ISocket.State>();

    public Text? state;

    public Text? content;

    public Toggle? batch;

    /// <summary>Lines shown since the label was last emptied.</summary>
    public int line;

    public int sendTime;

    public ISocket? socket { get; private set; }

    public void Connect() => socket?.Connect();

    public void Disconnect() => socket?.Disconnect();

    public void Send()
    {
        int count = batch.OrNull()?.isOn == true ? BatchSize : 1;
        for (int i = 0; i < count; i++)
            SendTo();
    }

    public void SendTo()
    {
        sendTime++;
        ((GameSocketListener?)socket?.listener)?.Send(new Message(string.Format("{0}{0}{0}{0}{0}", sendTime)));
    }

    public void AddInfo(string text)
    {
        if (content.OrNull() is not { } label)
            return;

        // The line that empties the label is the first of the new page, yet counts as none of it.
        if (++line > LinesOnAPage)
        {
            label.text = "";
            line = 0;
        }
        label.text += text + "\n";
    }

    protected override void Start()
    {
        base.Start();
        socket = FindSocket(CreateTCPSocket());
        if (socket == null)
            return;

        var listener = new GameSocketListener();
        socket.SetListener(listener);
        socket.url = Setting.loginServerUrl;
        listener.AddConnectCallback(OnConnect);
        listener.AddDisconnectCallback(OnDisconnect);
        listener.AddReceiveCallback(OnReceive);
        listener.AddBatchReceiveCallback(OnBatchReceive);
    }

    protected override void Update()
    {
        base.Update();
        if (state.OrNull() is { } label && socket != null && label.text != StateNames[(int)socket.state])
            label.text = StateNames[(int)socket.state];
    }

    private void OnConnect(GameSocketListener listener) =>
        AddInfo(listener.connected ? "connect success" : "connect failed, " + socket?.error);

    private void OnDisconnect(GameSocketListener listener) => AddInfo("disconnect");

    private void OnReceive(GameSocketListener listener, Message msg) => AddInfo($"Receive: {msg.content}");

    private void OnBatchReceive(GameSocketListener listener, List<Message> list) => AddInfo($"Receive: {list.Count} msg");
}
