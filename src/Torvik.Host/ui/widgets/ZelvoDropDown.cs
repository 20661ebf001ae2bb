/// <summary>Fills the drop-down list that scripts name with options.</summary>
public class ZelvoDropDown : Component
{
    /// <summary>The list that <see cref="SetOptions"/> fills; scripts set it.</summary>
    public static Dropdown? dropdown;

    /// <summary>Appends the text of every value of the table, in the table's order, to the options already there.</summary>
    /// <exception cref="InvalidOperationException">No list was named.</exception>
    public static void SetOptions(LuaTable options)
    {
        Dropdown target = dropdown.OrNull()
            ?? throw new InvalidOperationException("ZelvoDropDown.dropdown must name a Dropdown before SetOptions");
        // Lua's own tostring writes numbers as scripts see them and honours a table's __tostring.
        var tostring = options.state.GetGlobal("tostring") as LuaFunction;
        List<string> texts = [];
        foreach ((object _, object value) in options.Pairs())
            texts.Add(tostring?.Call(value) as string ?? value.ToString() ?? "");
        target.AddOptions(texts);
    }
}
