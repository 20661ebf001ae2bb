using System.Text;
using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>Removes a tag; the screen closes when none is left. A tag that is not open is ignored.</summary>
    /// <param name="from">Only logged.</param>
    public void End(string? name, string? from = null)
    {
        if (!RemoveTag(name, from) || status != LoadingStatus.LOADING || listOpen.Count > 0)
            return;
        loadingLua?.TryCallMethod("ConfirmTimeCorrection");
        status = LoadingStatus.WAIT_FOR_CLOSE;
        saveLastEnd = name;
    }

    /// <summary>Queues a callback for the next close, even when the tag is not open, then removes the tag.</summary>
    public void EndWithCallBack(string? name, LuaFunction? back, string? from = null)
    {
        if (back != null)
            (endBack ??= new Queue<LuaFunction>()).Enqueue(back);
        if (RemoveTag(name, from) && status == LoadingStatus.LOADING && listOpen.Count == 0)
            status = LoadingStatus.WAIT_FOR_CLOSE;
    }

    /// <summary>Makes the close wait for a task, unless the loading object is inactive.</summary>
    public void PushTask(Task? task)
    {
        if (task == null || !gameObject.activeInHierarchy)
            return;
        (listTask ??= []).Add(task);
    }

    /// <summary>Keeps a blocker up under a tag once the next full or role screen has closed.</summary>
    public void SetBlockAfterLoading(string? listName)
    {
        // A blocker without a tag could never be ended.
        if (!Misuse.Require(listName, "ZelvoLoading.SetBlockAfterLoading: the blocker needs a tag."))
            return;
        ZelvoLog.print("Orlen", "<color=green>設定持續開啟Loading block的Tag</color>", listName);
        isBlockAfterLoading = true;
        blockAfterLoadingName = listName;
    }

    public void CancelBlockAfterLoading()
    {
        ZelvoLog.print("Orlen", "<color=green>取消持續開啟Loading block</color>", blockAfterLoadingName);
        ClearBlockAfterLoading();
    }

    private void ClearBlockAfterLoading()
    {
        isBlockAfterLoading = false;
        blockAfterLoadingName = null;
    }

    private bool RemoveTag(string? name, string? from)
    {
        if (name == null || !listOpen.Remove(name))
            return false;

        ZelvoLog.print("Orlen", from + "<color=blue>下達End Loading指令，歸屬list</color>", name);
        if (listOpen.Count > 0)
            ZelvoLog.print("Orlen", OpenTagsLine());
        else if (listTask is { Count: > 0 })
            ZelvoLog.print("Orlen", "<color=blue>已經沒有LoadingTag，但listTask仍有值！</color>");
        else if (status != LoadingStatus.LOADING)
            ZelvoLog.print("Orlen", "<color=blue>已經沒有LoadingTag，但Loading的status不為LOADING狀態！</color>", status);
        return true;
    }

    private string OpenTagsLine()
    {
        var line = new StringBuilder("<color=blue>還沒關閉的LoadingTag：</color>");
        foreach (string tag in listOpen)
            line.Append(tag).Append(" | ");
        return line.ToString();
    }
}
