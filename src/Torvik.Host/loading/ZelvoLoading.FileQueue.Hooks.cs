// The hooks of the loading object's Lua class, through which the scripts hear of failed loads.
public sealed partial class ZelvoLoading
{
    private sealed partial class PathLoad
    {
        private const string ReloadHook = "CallReloadMsg";
        private const string ErrorHook = "CallErrorMsg";

        /// <summary>In test mode the hooks get explanatory texts; in player mode codes.</summary>
        private static bool isTestMode => ZelvoLog.logLevel != 0;

        /// <summary>
        /// When the tries are used up the scripts are asked once to show a reload prompt, unless a retry timer runs, which
        /// this load then joins. A load that fails while a prompt is open gets one try after it. False when the loading
        /// object's Lua class cannot prompt, and every request has been let go.
        /// </summary>
        private bool AskForReload()
        {
            if (fileReloadAsk != 0)
                return true;

            count = 0;
            if (host.zelvoTimer is { isWait: true })
                return true;
            if (!HasHook(ReloadHook))
            {
                ReleaseAll();
                return false;
            }

            fileReloadAsk = 1;
            ZelvoLog.print("Orlen", "必要檔案" + path + "載入失敗！" + note);
            if (isTestMode)
                CallHook(ReloadHook, "必要文件载入失败！" + note);
            else
                CallHook(ReloadHook, null, 71001);
            return true;
        }

        private static bool HasHook(string name)
        {
            if (loading.OrNull()?.loadingLua?[name] is LuaFunction)
                return true;
            Log.Error($"The loading object's Lua class has no {name}, so the requests of a failed load are let go");
            return false;
        }

        private static void CallHook(string name, params ReadOnlySpan<object?> arguments)
        {
            if (loading.OrNull()?.loadingLua is { } table && table[name] is LuaFunction hook)
                hook.Call([table, .. arguments]);
        }
    }
}
