namespace Torvik.Engine;

/// <summary>The player as the machine's game-centre account knows them.</summary>
public interface ILocalUser
{
}
