namespace Torvik;

/// <summary>The engine's generic look-ups in the form that scripts can call, with the class as an argument.</summary>
public static class ComponentLookups
{
    public static Component? GetComponent(this Component self, Type type) => self.gameObject.GetComponent(type);

    public static Component[] GetComponents(this SceneObject self, Type type) =>
        Array.FindAll(self.GetComponents<Component>(), type.IsInstanceOfType);

    public static Component[] GetComponentsInChildren(this SceneObject self, Type type, bool includeInactive = false) =>
        [.. self.GetComponentsInChildren<Component>(includeInactive).Where(type.IsInstanceOfType)];

    public static Component? GetComponentInChildren(this SceneObject self, Type type, bool includeInactive = false) =>
        self.GetComponentsInChildren(type, includeInactive).FirstOrDefault();

    public static Component? GetComponentInParent(this SceneObject self, Type type) =>
        self.GetComponent(type) ?? self.transform.parent?.gameObject.GetComponentInParent(type);
}
