/*
 * Compares the written Lua reference with one rendered from the current registration, and checks
 * on a small sample class how LuaClass turns C# members into exports. Line flattens an export into
 * one string so that the expected list stays readable.
 */
using Torvik.LuaDoc;

namespace Torvik.Tests.Docs;

public class LuaApiReferenceTests
{
    [Fact]
    public void The_reference_in_docs_is_that_of_the_current_registration()
    {
        string written = File.ReadAllText(Repository.PathOf("docs/lua-api.md"));
        // The match must be exact, down to line ends. Assert.True is used because it can carry the
        // message that says how to renew the file.
        Assert.True(written == LuaApiReference.Render(),
            "docs/lua-api.md does not match the registration; run scripts/lua-api.sh and commit the file.");
    }

    public sealed class Sample
    {
        public Sample(int count, string? label = null) => (this.count, this.label) = (count, label);

        public int count;
        public readonly int fixedCount = 1;
        public string? label { get; set; }
        public string shown => label ?? "";

        public static bool TryFind(string key, out float found) => float.TryParse(key, out found);
        public void Hidden() { }
    }

    [Fact]
    public void Exports_follow_only_except_and_read_only()
    {
        LuaExport[] exports = new LuaClass(typeof(Sample), except: "Hidden", readOnly: "count").Exports();

        // Although count is an ordinary public field, readOnly removes its "writable" mark;
        // fixedCount and shown lack it because C# gives them no way to be set. An out parameter
        // appears twice, as a parameter and as a second return value, so TryFind returns "boolean,
        // number".
        Assert.Equal(
            [
                "Field count () number",
                "Field fixedCount () number",
                "Constructor new (count: number, label: string? = nil) static",
                "Method TryFind (key: string, out found: number) boolean, number static",
                "Property label () string writable",
                "Property shown () string",
            ],
            exports.Select(Line));
        Assert.Equal(["new"], new LuaClass(typeof(Sample), only: "new").Exports().Select(export => export.name));
        // A name that matches no member is an error, so a renamed member cannot slip past its
        // exclusion.
        Assert.Throws<ArgumentException>(() => new LuaClass(typeof(Sample), except: "Missing").Exports());
    }

    private static string Line(LuaExport export) => string.Join(" ", new[]
    {
        $"{export.kind} {export.name} ({export.parameters})",
        export.type,
        export.isStatic ? "static" : "",
        export.isWritable ? "writable" : "",
    }.Where(part => part.Length > 0));
}
