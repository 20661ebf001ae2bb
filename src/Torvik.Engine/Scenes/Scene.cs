namespace Torvik.Engine;

/// <summary>A set of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = [];

    internal Scene(string name) => this.name = name;

    public string name { get; }

    public SceneObject[] GetRootObjects() => [.. roots.Select(root => root.gameObject)];

    internal void Clear()
    {
        // An object may make or move others while it is destroyed.
        while (roots.Count > 0)
        {
            foreach (SceneObject root in GetRootObjects())
            {
                if (root.scene == this)
                    Object.DestroyImmediate(root);
            }
        }
    }
}
