using Torvik;

public sealed partial class ZelvoLoading
{
    private sealed partial class PathLoad
    {
        private const string FoundButMissing = "\n(档案存在但被判定档案不存在！)";

        private readonly ZipSource zipSource = param.fileType == "Zip" ? new ZipSource(param.pathName) : default;

        private int count;

        /// <summary>What was loaded already when the load began.</summary>
        private Object? found;

        private AssetBundleInfo? bundle;

        /// <summary>The current try's task; none for a "Zip" whose address is refused.</summary>
        private Task? task;

        /// <summary>What an accepted or mismatched try has brought: none for "Zip" and "Bundle".</summary>
        private Object? result;

        /// <summary>Added to the reload prompt's text when a file was there but did not count.</summary>
        private string note = "";

        private void StartTry(bool isFirst)
        {
            switch (type)
            {
                case "Zip":
                    if (isFirst)
                        ZelvoLog.print("Loading", "下載zip檔", zipSource.url, zipSource.destination);
                    task = zipSource.destination is { } destination ? HttpManager.Download(zipSource.url, destination) : null;
                    break;
                case "Bundle":
                    if (isFirst)
                        ZelvoLog.print("Loading", "下載Bundle檔", bundle!.name, path);
                    task = bundle!.Download();
                    break;
                case "Sprite":
                    task = new AssetManager.LoadSpriteTask(path).Started();
                    break;
                case "GameObject" or "Prefab":
                    task = new AssetManager.LoadGameObjectTask(path).Started();
                    break;
                default:
                    task = new AssetManager.LoadObjectTask(path).Started();
                    break;
            }
        }

        private Outcome Judge()
        {
            result = null;
            bool succeeded = found != null || type switch
            {
                "Bundle" => task!.success,
                "Zip" => CheckZip(),
                _ => TaskResult().Exists(),
            };
            if (!succeeded)
                return Outcome.Failed;

            result = type switch
            {
                "Zip" or "Bundle" => null,
                "Sprite" or "GameObject" or "Prefab" when found != null => IsExactly(found, type) ? found : null,
                _ => found ?? TaskResult(),
            };
            bool isAccepted = type is "Zip" or "Bundle" or null || CheckFileType(result, result as Sprite, type);
            return isAccepted ? Outcome.Accepted : Outcome.Mismatch;
        }

        private Object? TaskResult() => task switch
        {
            AssetManager.LoadSpriteTask load => load.sprite,
            AssetManager.LoadGameObjectTask load => load.gameObject,
            AssetManager.LoadObjectTask load => load.allTypeObject,
            _ => null,
        };

        private bool CheckZip()
        {
            if (task is not { success: true })
            {
                ZelvoLog.print("Orlen", "Zip下載失敗 =" + zipSource.destination);
                return false;
            }

            string digest = FileManager.ComputeFileMD5(zipSource.destination);
            bool isGood = digest == zipSource.md5;
            if (isGood)
                ZelvoLog.print("Tovi", "載入成功 =" + zipSource.destination);
            else
                ZelvoLog.print("Orlen", $"有下載檔案 但md5值還是不一樣 ={zipSource.destination} | {digest} / 最新md5值：{zipSource.md5}");
            return isGood;
        }

        private void LogFailure()
        {
            note = "";
            if (task is { success: true })
            {
                note = FoundButMissing;
                ZelvoLog.print("Orlen", "<color=red>檔案存在但被判定不存在！！檔名、重載次數：</color>", Cyan(path), count);
                return;
            }

            string error = Green(task?.error ?? zipSource.complaint);
            bool succeeded = task?.success ?? false, failed = task?.fail ?? true;
            if (type == "Bundle")
            {
                ZelvoLog.print("Orlen", "<color=red>預載Bundle失敗！！檔名、task.succes、task.fail、task.error、重載次數：</color>",
                    Cyan(bundle!.name), Cyan(path), succeeded, failed, error, count);
            }
            else if (type == "Zip")
            {
                ZelvoLog.print("Orlen", "<color=red>讀檔失敗！！檔名、task.succes、task.fail、task.error、重載次數：</color>",
                    Cyan(path), succeeded, failed, error, count);
            }
            else
            {
                ZelvoLog.print("Orlen", "<color=red>讀檔失敗！！檔名、task.succes、task.fail、task.error、Object、重載次數：</color>",
                    Cyan(path), succeeded, failed, error, TaskResult(), count);
            }
        }

        private static string Cyan(string? text) => $"<color=cyan>{text}</color>";

        private static string Green(string? text) => $"<color=green>{text}</color>";
    }
}
