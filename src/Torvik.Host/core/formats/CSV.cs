namespace Torvik;

/// <summary>Comma-separated rows. Nothing is quoted, so a cell cannot hold the separator or a line end.</summary>
public sealed class CSV
{
    private const string LineEnd = "\r\n";

    public char split { get; set; } = ',';

    public List<List<string>> lines { get; } = [];

    public void AddLine(IReadOnlyCollection<string>? elements)
    {
        if (elements is { Count: > 0 })
            lines.Add([.. elements]);
        else
            Log.Error("Invalid elements");
    }

    public void AddLine(string? element) => AddLine(element == null ? null : new[] { element });

    public void FromString(string data)
    {
        lines.Clear();
        foreach (string line in data.Split(LineEnd))
            AddLine(line.Split(split));
    }

    public override string ToString() => string.Join(LineEnd, lines.Select(cells => string.Join(split, cells)));
}
