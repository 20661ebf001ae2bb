namespace Torvik;

/// <summary>Owns every socket of the process by id, and ticks them each frame on the main thread.</summary>
public class SocketManager : BaseManager<SocketManager>
{
    public static int CreateTCPSocket() => throw new NotImplementedException();

    public static ISocket? FindSocket(int id) => throw new NotImplementedException();

    public static void RemoveSocket(int id) => throw new NotImplementedException();
}
