using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>
    /// The load of one path: its tries, the reload prompt when they are used up, and the answer to every request. The
    /// first request's type and required flag decide everything.
    /// </summary>
    private sealed partial class PathLoad(ZelvoLoading host, ZelvoDLTask param, Queue<ZelvoDLTask> requests, string? tag)
    {
        private enum Outcome
        {
            Failed,
            Accepted,
            Mismatch,
        }

        private string path => param.pathName;

        private string? type => param.fileType;

        /// <summary>Tries allowed before the reload prompt.</summary>
        private int times => param.isRequired switch
        {
            0 => tryTimes,
            -1 => 1,
            _ => maxTimes,
        };

        /// <summary>However it ends, stopped with its loading object too, the load gives back its place.</summary>
        public IEnumerator Run()
        {
            try
            {
                yield return Load();
            }
            finally
            {
                nowLoadingFilesNum--;
            }
        }

        private IEnumerator Load()
        {
            if (type == "Bundle")
            {
                if (!HasBundleToFetch())
                {
                    yield return null;
                    ReleaseAll();
                    yield break;
                }
            }
            else
            {
                FindLoaded();
            }

            if (found == null)
                StartTry(isFirst: true);
            while (true)
            {
                count++;
                yield return found != null || task == null ? null : task.WaitForFinish();
                if (fileReloadAsk >= 2)
                    yield break;

                switch (Judge())
                {
                    case Outcome.Accepted:
                        Release();
                        yield break;
                    case Outcome.Mismatch:
                        GiveUp();
                        yield break;
                }

                LogFailure();
                if (count >= times)
                {
                    if (!AskForReload())
                        yield break;
                    yield return WaitForReload();
                    if (fileReloadAsk >= 2)
                        yield break;
                }
                StartTry(isFirst: false);
            }
        }

        /// <summary>
        /// Whether a "Bundle" request has a bundle to fetch: one that the table lacks, or that is on disk already,
        /// leaves nothing to do.
        /// </summary>
        private bool HasBundleToFetch()
        {
            if (FindBundle() is not { } present)
                return false;
            if (present.fileExists)
            {
                ZelvoLog.print("Loading", "<color=green>AssetBundle檔已存在！</color>", present.name, path);
                return false;
            }
            return true;
        }

        /// <summary>Until the player answers the reload prompt, then through the wait before the next try.</summary>
        private IEnumerator WaitForReload()
        {
            while (fileReloadAsk == 1)
                yield return null;
            if (fileReloadAsk >= 2)
                yield break;

            ZelvoTimer retry = host.zelvoTimer is { isWait: true } running
                ? running
                : host.zelvoTimer = ZelvoTimer.CreateTimer(host.retryWaitTime, false);
            while (retry.isWait)
                yield return null;
        }

        /// <summary>The bundle that a "Bundle" request names. One that the table lacks releases every request.</summary>
        private AssetBundleInfo? FindBundle()
        {
            bundle = AssetManager.GetZelvoAssetTable()?.GetBundleInfo(path);
            if (bundle == null)
                Log.Error($"The asset table has no bundle {path}, so its requests are let go");
            return bundle;
        }

        /// <summary>An asset that is loaded already is answered in the next frame, without a task.</summary>
        private void FindLoaded()
        {
            found = LoadFile(path, type == "Sprite" ? "Sprite" : "Other");
            if (tag != null)
                host.Begin(found != null ? "block" : "mini", tag);
        }
    }
}
