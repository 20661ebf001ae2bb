using Torvik;

public sealed partial class ZelvoPopup
{
    /// <summary>
    /// Opens a popup from a script's table: "title" and "content" texts, the list "button" of one or two labels (OK,
    /// cancel), "noX" (by default true for one label), the three function names and the Lua component "luaBvr" whose
    /// instance the buttons call.
    /// </summary>
    /// <exception cref="ArgumentException">"button", "noX" or "luaBvr" is of the wrong kind; nothing is opened.</exception>
    public static void OpenGui(LuaTable option)
    {
        (Dictionary<string, string> converted, LuaTable? target) = Convert(option);
        OpenGui(converted, target, null);
    }

    private static (Dictionary<string, string>, LuaTable?) Convert(LuaTable option)
    {
        if (option["button"] is not LuaTable buttons)
            throw new ArgumentException("The popup needs a list of labels under \"button\"");

        Dictionary<string, string> converted = [];
        PutText(converted, "title", option["title"] ?? "");
        PutText(converted, "content", option["content"] ?? "");
        PutLabels(converted, buttons);
        converted["noX"] = option["noX"] switch
        {
            null => buttons.length == 1 ? "true" : "false",
            bool noX => noX ? "true" : "false",
            _ => throw new ArgumentException("The popup's \"noX\" must be a boolean"),
        };
        foreach (string key in (ReadOnlySpan<string>)["funOkName", "funCancelName", "funXName"])
            PutText(converted, key, option[key]);

        LuaTable? target = option["luaBvr"] switch
        {
            null => null,
            LuaComponent component => component.luaClassObject,
            _ => throw new ArgumentException("The popup's \"luaBvr\" must be a Lua component"),
        };
        return (converted, target);
    }

    private static void PutText(Dictionary<string, string> converted, string key, object? value)
    {
        if (value is string text)
            converted[key] = text;
    }

    private static void PutLabels(Dictionary<string, string> converted, LuaTable buttons)
    {
        if (buttons[1] is { } ok)
            converted["buttonOk"] = ZelvoLog.GetString(ok);
        if (buttons.length >= 2 && buttons[2] is { } cancel)
            converted["buttonCancel"] = ZelvoLog.GetString(cancel);
    }
}
