namespace Torvik.Scripting;

/// <summary>The weak hold on a destroyed object. It stands in for the object once that has been collected.</summary>
internal sealed class Remains(object destroyed) : WeakReference(destroyed)
{
    private readonly Type type = destroyed.GetType();

    public override string ToString() => $"destroyed ({type.Name})";
}
