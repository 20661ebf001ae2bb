/// <summary>
/// The game's one loading object: its loading screens, their progress bars and the file-load queue. Scripts open a
/// screen of a mode under a tag and end the tag; a screen closes when no tag is left and every pushed task has ended.
/// </summary>
public sealed partial class ZelvoLoading : Component
{
    /// <summary>The loading object of the running game, set when it is created.</summary>
    public static ZelvoLoading? loading;

    /// <summary>The Lua object of the class "ZelvoLoadingLua", which receives the hooks.</summary>
    public LuaTable? loadingLua;

    /// <summary>While set, after a screen has closed, click components drop their clicks.</summary>
    public bool stopZelvoClick;

    /// <summary>The current mode, or null when no screen is up or only the after-loading block is.</summary>
    public string? GetLoadingMode() => throw new NotImplementedException();

    /// <summary>The global click lock: set for <paramref name="waitCount"/> frames.</summary>
    public IEnumerator WaitZelvoClickAllButton(int waitCount) => throw new NotImplementedException();

    /// <summary>Opens a screen of a mode under a tag.</summary>
    public void Begin(string mode, string name) => throw new NotImplementedException();

    /// <summary>Removes a tag; the screen closes when none is left.</summary>
    public void End(string? name, string? from) => throw new NotImplementedException();
}
