namespace Torvik;

/// <summary>
/// Owns every socket of the process by id, and ticks them each frame on the main thread. Ids start at 1 and are never
/// reused. A socket created during the frame's walk is first ticked in the next frame; one removed is not ticked again.
/// </summary>
public class SocketManager : BaseManager<SocketManager>
{
    private readonly Dictionary<int, ISocket> sockets = [];
    private readonly List<KeyValuePair<int, ISocket>> walk = [];
    private int serialID;

    /// <returns>Its id, or 0 while there is no manager.</returns>
    public static int CreateTCPSocket() => instance?.Create<TCPSocket>() ?? 0;

    /// <returns>The socket under the id, or null.</returns>
    public static ISocket? FindSocket(int id) => instance?.sockets.GetValueOrDefault(id);

    /// <summary>Disposes the socket and forgets it; it is not ticked again, so its listener hears nothing more.</summary>
    public static void RemoveSocket(int id)
    {
        if (instance is not { } manager || !manager.sockets.TryGetValue(id, out ISocket? socket))
            return;
        socket.Dispose();
        manager.sockets.Remove(id);
    }

    internal int Create<T>() where T : ISocket, new()
    {
        int id = GenerateID();
        sockets.Add(id, new T());
        return id;
    }

    internal int GenerateID() => ++serialID;

    protected override void Update()
    {
        foreach (KeyValuePair<int, ISocket> entry in sockets)
            walk.Add(entry);

        foreach ((int id, ISocket socket) in walk)
        {
            if (sockets.TryGetValue(id, out ISocket? still) && still == socket)
                Tick(socket);
        }
        walk.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (ISocket socket in sockets.Values)
            socket.Dispose();
        sockets.Clear();
        base.OnDestroy();
    }

    // One socket whose listener fails must not keep the others from their frame.
    private static void Tick(ISocket socket)
    {
        try
        {
            socket.Tick();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
