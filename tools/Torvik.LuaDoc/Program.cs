/*
 * Renders the Lua API reference into the file named by its single argument, replacing what was
 * there.
 */
namespace Torvik.LuaDoc;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var path])
        {
            Console.Error.WriteLine("usage: torvik-luadoc FILE    writes the Lua API reference to FILE");
            return 2;
        }

        File.WriteAllText(path, LuaApiReference.Render());
        return 0;
    }
}
