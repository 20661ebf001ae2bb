// A callback may ask for the same path again. The path is therefore forgotten before its requests are answered, and
// such a request starts a load of its own instead of joining the answers that are being given.
public sealed partial class ZelvoLoading
{
    private sealed partial class PathLoad
    {
        /// <summary>Gives every request the result, and its callback the argument that the first request's type takes.</summary>
        private void Release()
        {
            Forget();
            object? argument = type switch
            {
                "Zip" => zipSource.destination,
                "AudioClip" or "Texture2D" => IsExactly(result, type) ? result : null,
                _ => result,
            };
            while (requests.TryDequeue(out ZelvoDLTask? handle))
            {
                TakeResult(handle);
                if (type == "Bundle")
                    handle.callBack?.Call();
                else
                    handle.callBack?.Call(argument);
            }
        }

        private void TakeResult(ZelvoDLTask handle)
        {
            if (type == "Zip")
                handle.zip = zipSource.destination;
            else if (type == "Bundle")
                handle.zip = "DownloadBundleSuccess";
            else if (handle.fileType == "Sprite")
                ShowSprite(handle, type == "Sprite" ? result as Sprite : null);
            else
                handle.asset = result;
        }

        private static void ShowSprite(ZelvoDLTask handle, Sprite? sprite)
        {
            handle.sprite = sprite;
            if (sprite != null && handle.targetImg.Exists())
                handle.targetImg.sprite = sprite;
        }

        /// <summary>
        /// The object has the wrong type. Optional and single-try requests are let go; a required one is an error, and it
        /// and those behind it stay unanswered until a soft reset clears the queue.
        /// </summary>
        private void GiveUp()
        {
            if (!HasHook(ErrorHook))
            {
                ReleaseAll();
                return;
            }

            CallHook(ErrorHook, isTestMode ? "读档成功但转档失败！请检查传入TYPE！" + path + " / " + type : "", 71002);
            Forget();
            while (requests.TryPeek(out ZelvoDLTask? handle))
            {
                if (handle.isRequired == 1)
                {
                    KeepUnanswered();
                    string text = VantleSetup.MSG_LOAD_ERROR.Replace("#filename#", path[(path.LastIndexOf('/') + 1)..]);
                    ZelvoLog.print("Orlen", text, 71003);
                    CallHook(ErrorHook, isTestMode ? text : null, 71003);
                    return;
                }

                requests.Dequeue();
                if (handle.isRequired is 0 or -1)
                {
                    ZelvoLog.print("Orlen", "<color=yellow>放棄下載可省略檔案！</color>", handle.pathName);
                    handle.isIgnore = true;
                    handle.callBack?.Call();
                }
            }
        }

        /// <summary>Leaves the path registered with its unanswered requests; behind those of a load that a callback began.</summary>
        private void KeepUnanswered()
        {
            if (!waitForCallback.TryGetValue(path, out Queue<ZelvoDLTask>? newer))
            {
                waitForCallback[path] = requests;
                return;
            }
            while (requests.TryDequeue(out ZelvoDLTask? waiting))
                newer.Enqueue(waiting);
        }

        /// <summary>Lets every request go without a result.</summary>
        private void ReleaseAll()
        {
            Forget();
            while (requests.TryDequeue(out ZelvoDLTask? handle))
            {
                handle.isIgnore = true;
                handle.callBack?.Call();
            }
        }

        /// <summary>Unregisters the path, unless a soft reset has replaced the map meanwhile.</summary>
        private void Forget()
        {
            if (waitForCallback.TryGetValue(path, out Queue<ZelvoDLTask>? registered) && registered == requests)
                waitForCallback.Remove(path);
        }
    }
}
