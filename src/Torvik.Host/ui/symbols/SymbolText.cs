namespace Torvik;

/// <summary>Shows the text that a key has in the library "Text".</summary>
public class SymbolText : SymbolWidget
{
    /// <summary>By default the text component of the same object.</summary>
    public Text? text;

    public string? symbolText;

    public void SetSymbolText(string? symbolText)
    {
        this.symbolText = symbolText;
        if (text.Exists())
            text.text = SymbolManager.Translate(libraryName, symbolText);
    }

    /// <summary>The library's name is ignored; scripts may rely on that.</summary>
    public void SetSymbolText(string? libName, string? symbolText) => SetSymbolText(symbolText);

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        OnUpdateSymbol();
    }

    protected override string GetLibraryName() => QConfig.Symbol.textLibrary;

    protected override void OnUpdateSymbol() => SetSymbolText(symbolText);
}
