namespace Torvik.Engine;

/// <summary>The player as the machine's game-centre account knows them.</summary>
public interface ILocalUser
{
    bool authenticated { get; }

    /// <summary>The account's id; empty while the player is not signed in.</summary>
    string id { get; }

    string userName { get; }

    /// <summary>
    /// Asks the machine to sign the player in; the value says whether that worked. It may complete on any thread, so
    /// the main thread waits for it by polling, as a routine does.
    /// </summary>
    System.Threading.Tasks.Task<bool> Authenticate();
}
