namespace Torvik.Engine;

/// <summary>A button that opens a list of options and shows the one chosen.</summary>
public class Dropdown : Selectable
{
}
