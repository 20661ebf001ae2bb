namespace Torvik.Tests;

/// <summary>
/// The base of the queue's tests: packed content, Lua, and the loading object, whose hooks note what they hear in the
/// same list as the callbacks that <see cref="Ask"/> gives, as "label arguments".
/// </summary>
public abstract class FileQueueTest : ContentTest
{
    protected const string Japanese = "Assets/_Assets/Languages/Japanese.txt";

    private const string Listener = """
        heard = {}
        function describe(...)
          local parts = {}
          for i = 1, select('#', ...) do
            local value = select(i, ...)
            parts[i] = value == nil and "nil" or type(value) == "userdata" and value.name or tostring(value)
          end
          return #parts == 0 and "()" or table.concat(parts, ",")
        end
        function listener(label)
          return function(...) heard[#heard + 1] = label .. " " .. describe(...) end
        end
        return {
          CallReloadMsg = function(self, ...) heard[#heard + 1] = "reload " .. describe(...) end,
          CallErrorMsg = function(self, ...) heard[#heard + 1] = "error " .. describe(...) end,
        }
        """;

    protected FileQueueTest(bool fromServer = false)
    {
        if (fromServer)
            InstallFromServer();
        else
            InstallBuiltIn();
        Succeed(LuaEngine.Start());
        loading = LoadingObject.Create();
        loading.loadingLua = (LuaTable)Lua(Listener)!;
    }

    protected ZelvoLoading loading { get; }

    protected static object? Lua(string code) => LuaEngine.mainState!.DoString(code);

    protected static LuaFunction Listen(string label) => (LuaFunction)Lua($"return listener('{label}')")!;

    /// <summary>Asks the queue for a file, with a callback that notes its arguments under a label.</summary>
    protected static ZelvoDLTask Ask(string path, string? type, int required, string? label = null) =>
        ZelvoLoading.LoadFileAsync(path, type, required, label == null ? null : Listen(label))!;

    /// <summary>What the hooks and callbacks have heard since the last time.</summary>
    protected static string Heard() => (string)Lua("local taken = table.concat(heard, ' | ') heard = {} return taken")!;

    /// <summary>How many tries the loads of a path have made.</summary>
    protected int Tries(string path) => logged.Count(line => line.Contains("讀檔失敗") && line.Contains(path));

    protected void StepUntilIdle() => StepUntil(() => ZelvoLoading.nowLoadingFilesNum == 0);
}
