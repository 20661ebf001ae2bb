namespace Torvik.Tests;

/// <summary>A Lua state of a test's own, whose callbacks write down a word each time they are called.</summary>
public sealed class LuaNotes : IDisposable
{
    public LuaState lua { get; } = new(Log.Info, Log.Error, target => target is Object engineObject && !engineObject.Exists());

    /// <summary>The words so far, each followed by a blank.</summary>
    public string written => lua.GetGlobal("notes") as string ?? "";

    /// <summary>A Lua function that adds the word to <see cref="written"/>.</summary>
    public LuaFunction Note(string word) => (LuaFunction)lua.DoString($"return function(...) notes = (notes or '') .. '{word} ' end")!;

    public void Clear() => lua.DoString("notes = nil");

    public void Dispose() => lua.Dispose();
}
