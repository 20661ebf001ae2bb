namespace Torvik.Engine;

public sealed partial class SceneObject
{
    /// <summary>In the order they were added; the transform is the first.</summary>
    internal readonly List<Component> components = [];

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component, which wakes at once when the object is active.</summary>
    public Component AddComponent(Type type)
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));

        if (type == typeof(RectTransform) || type.IsSubclassOf(typeof(UIComponent)))
            GiveRectangle();
        if (type.IsInstanceOfType(transform))
            return transform;

        Component component = Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
        if (!isTemplate)
        {
            Component.Phase.Enrol(component);
            component.SyncState();
        }
        return component;
    }

    /// <summary>The first component of a class or with an interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public T[] GetComponents<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first such component of this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>All such components of this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest such component of this object or above it, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? transform.parent?.gameObject.GetComponentInParent<T>();

    /// <summary>
    /// Calls the method of that name, public or not, on every component that has one which takes the argument or takes
    /// nothing. Returns whether there was any.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        bool isReceived = false;
        foreach (Component component in components.ToArray())
            isReceived |= !component.isDestroyed && Messages.Deliver(component, methodName, argument);
        return isReceived;
    }

    /// <summary>The first such component that is active and enabled.</summary>
    internal T? GetRunning<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is { isActiveAndEnabled: true } and T found)
                return found;
        }
        return null;
    }

    internal Component Attach(Component component)
    {
        component.Join(this);
        components.Add(component);
        return component;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        transform.OnComponentsChanged();
        component.MarkDestroyed();
    }

    private void GiveRectangle()
    {
        if (transform is RectTransform)
            return;

        Transform plain = transform;
        components[0] = transform = new RectTransform();
        components.ForEach(component => component.Join(this));
        transform.TakeOver(plain);
        plain.MarkDestroyed();
        transform.SyncState();
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (Transform child in transform.children)
        {
            if (includeInactive || child.gameObject.activeSelf)
                child.gameObject.Collect(found, includeInactive);
        }
    }
}
