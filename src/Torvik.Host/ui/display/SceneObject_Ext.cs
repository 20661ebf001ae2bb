namespace Torvik;

public static class SceneObject_Ext
{
    /// <summary>The object's component of that class, added when it has none.</summary>
    public static Component GetOrAddComponent(this SceneObject go, Type type) => go.GetComponent(type) ?? go.AddComponent(type);

    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component => go.GetComponent<T>() ?? go.AddComponent<T>();
}
