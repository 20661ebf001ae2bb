using System.Text.RegularExpressions;

namespace Torvik.Tests;

/// <summary>Runs each test of the Lua files in Scripts in a game of its own. Harness.lua says what a test can use.</summary>
public sealed class ScriptTests : ContentTest
{
    private static readonly string Folder = Repository.PathOf("tests/Torvik.Tests/Lua");

    public static IEnumerable<object[]> Tests() =>
        from file in Directory.GetFiles(Path.Combine(Folder, "Scripts"))
        from Match test in Regex.Matches(File.ReadAllText(file), "^test\\(\"(.+)\"", RegexOptions.Multiline)
        select new object[] { Path.GetFileNameWithoutExtension(file), test.Groups[1].Value };

    [Theory]
    [MemberData(nameof(Tests))]
    public void Passes(string file, string test)
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        LuaState lua = LuaEngine.mainState!;
        new LuaClass(typeof(Oven), name: "Test.Oven").Register(lua);
        new LuaClass(typeof(OvenExtensions), name: "Test.OvenExtensions").Register(lua);
        lua.chunkLoader = name => File.ReadAllBytes(Path.Combine(Folder, name + ".lua"));
        var game = new Game(this);
        var begin = (LuaFunction)lua.DoFile("Harness")!;
        lua.DoFile($"Scripts/{file}");

        var resume = (LuaFunction)begin.Call(game, test)!;
        while (resume.Call() is true)
            game.request();
    }

    /// <summary>What a script can ask for. It is done between frames, while the script is suspended.</summary>
    public sealed class Game(ScriptTests test)
    {
        public System.Action request { get; private set; } = () => { };

        public void Frames(int count) => request = () => test.Step(count);

        public void Finish(Task task) => request = () => test.Finish(task);

        public void Load(string objects) => request = () => test.Load(objects);

        public void Click(string path) => request = () => test.Click(path);

        public void InstallContent() => request = test.InstallBuiltIn;

        public void AssertErrors(params string[] texts) => request = () => test.AssertErrors(texts);

        public void AssertLogged(string line) => request = () => Assert.Contains(line, test.logged);

        public void CollectGarbage() => request = () =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            test.Step();
        };
    }
}
