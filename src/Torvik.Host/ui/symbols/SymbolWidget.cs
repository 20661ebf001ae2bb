namespace Torvik;

/// <summary>The base of the components that show a symbol.</summary>
public class SymbolWidget : Component
{
    /// <summary>The library that the widget's class is bound to or, when it is bound to none, the one that was set.</summary>
    public string? libraryName
    {
        get => GetLibraryName() is { Length: > 0 } bound ? bound : _libraryName;
        set => _libraryName = value;
    }

    [Content]
    private string? _libraryName { get; set; } = "";

    /// <summary>A routine that ends at once.</summary>
    public virtual IEnumerator WaitForDone()
    {
        yield break;
    }

    /// <summary>Looks the key up again.</summary>
    public void UpdateSymbol() => OnUpdateSymbol();

    protected virtual string GetLibraryName() => "";

    protected virtual void OnUpdateSymbol() { }
}
