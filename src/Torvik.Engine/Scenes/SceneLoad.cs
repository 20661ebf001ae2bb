namespace Torvik.Engine;

public enum LoadSceneMode
{
    /// <summary>The scene replaces all loaded scenes and becomes the active one.</summary>
    Single,

    /// <summary>The scene joins the loaded ones.</summary>
    Additive,
}

/// <summary>A scene load that was asked for. A routine can yield it.</summary>
public sealed class SceneLoad : Wait
{
    internal SceneLoad(string sceneName, LoadSceneMode mode) => (this.sceneName, this.mode) = (sceneName, mode);

    public string sceneName { get; }

    public LoadSceneMode mode { get; }

    /// <summary>Why the scene could not be loaded, or null.</summary>
    public string? error { get; internal set; }

    public override bool isDone => isFinished;

    internal bool isFinished { get; set; }
}
