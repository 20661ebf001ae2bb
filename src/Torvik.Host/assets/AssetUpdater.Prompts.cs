/*
 * Each prompt is a coroutine that opens a popup and then checks a field once per frame until a
 * button handler changes it. The download prompts wait on m_UpdateState, and the route that
 * yielded them reads that state or updateType afterwards to choose its next step. Their text uses
 * m_TotalSize and m_TotalCount, so AnalyzeAssetTable must have run first.
 */
using System.Globalization;

namespace Torvik;

/// <summary>The prompts of an update: download, reinstall and retry, with the texts that they show.</summary>
public sealed partial class AssetUpdater
{
    public const long GB_LENGTH = 1073741824;
    public const long MB_LENGTH = 1048576;
    public const long KB_LENGTH = 1024;

    /// <summary>The size still to download, such as 1.5KB or 500bytes.</summary>
    public string downloadSize => SizeText(m_TotalSize);

    public string downloadContent => VantleSetup.MSG_UPDATE_DOWNLOAD_MESSAGE
        .Replace("#size#", downloadSize).Replace("#num#", m_TotalCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Arms are tried from the largest unit down, so 1536 gives 1.5KB. Rounding comes after the
    /// unit is chosen: 1048575 is still below MB_LENGTH and shows as 1024KB.
    /// </summary>
    public static string SizeText(long size) => size switch
    {
        >= GB_LENGTH => $"{Scaled(size, GB_LENGTH)}GB",
        >= MB_LENGTH => $"{Scaled(size, MB_LENGTH)}MB",
        >= KB_LENGTH => $"{Scaled(size, KB_LENGTH)}KB",
        _ => $"{size}bytes",
    };

    public IEnumerator ShowChooseUpdateTip() => ShowDownloadTip(nameof(OnClickChooseUpdateTipConfirm), nameof(OnClickChooseUpdateTipCancel));

    public IEnumerator ShowForceUpdateTip() => ShowDownloadTip(nameof(OnClickForceUpdateTipConfirm), nameof(OnClickForceUpdateTipCancel));

    public IEnumerator ShowReinstallTip()
    {
        ZelvoPopup.OpenGui(new Dictionary<string, string>
        {
            ["noX"] = "true",
            ["title"] = VantleSetup.MSG_UPDATE_SUBJECT,
            ["content"] = VantleSetup.MSG_UPDATE_CONTENT,
            ["buttonOk"] = VantleSetup.MSG_UPDATE_YES,
            ["funOkName"] = nameof(OnClickReinstallTipConfirm),
        }, null, this);
        // This never finishes, so the route that yields it goes no further; the confirm button
        // quits the application.
        while (true)
            yield return null;
    }

    public IEnumerator ShowRetryTip(string errorCode)
    {
        ZelvoLoading.fileReloadAsk = 1;
        ZelvoPopup.OpenGui(new Dictionary<string, string>
        {
            ["noX"] = "true",
            ["title"] = VantleSetup.MSG_NO_NETWORK_SUBJECT,
            ["content"] = $"{VantleSetup.MSG_NO_NETWORK_CONTENT}\n{VantleSetup.MSG_NO_NETWORK_ERRORCODETEXT}{errorCode}",
            ["buttonOk"] = VantleSetup.MSG_BUTTON_RETRY,
            ["funOkName"] = "ConnectRetry",
        });
        // The wait is on ZelvoLoading's field, not m_UpdateState, which must stay DoRemoteTask for
        // the caller's loop to go on trying.
        while (ZelvoLoading.fileReloadAsk == 1)
            yield return null;
    }

    public void OnClickChooseUpdateTipConfirm() => m_UpdateState = AssetUpdateState.Running;

    /// <summary>
    /// None sends ChooseRoute back to the installed version and keeps WriteVersionFile from
    /// recording the declined one.
    /// </summary>
    public void OnClickChooseUpdateTipCancel() => (m_UpdateState, updateType) = (AssetUpdateState.Running, AssetUpdateType.None);

    public void OnClickForceUpdateTipConfirm() => m_UpdateState = AssetUpdateState.Running;

    /// <summary>
    /// updateType stays Force; AfterForcePrompt sees Suspend and skips the Lua start.
    /// </summary>
    public void OnClickForceUpdateTipCancel() => m_UpdateState = AssetUpdateState.Suspend;

    public void OnClickReinstallTipConfirm() => Application.Quit();

    private IEnumerator ShowDownloadTip(string funOkName, string funCancelName)
    {
        // Set before the popup opens, so that it cannot overwrite an answer and the loop below has
        // something to wait on.
        m_UpdateState = AssetUpdateState.Pending;
        ZelvoPopup.OpenGui(new Dictionary<string, string>
        {
            ["title"] = VantleSetup.MSG_UPDATE_DOWNLOAD_SUBJECT,
            ["content"] = downloadContent,
            ["buttonOk"] = VantleSetup.MSG_BUTTON_YES,
            ["funOkName"] = funOkName,
            ["buttonCancel"] = VantleSetup.MSG_BUTTON_NO,
            ["funCancelName"] = funCancelName,
        }, null, this);
        while (m_UpdateState == AssetUpdateState.Pending)
            yield return null;
    }

    /// <summary>Two decimals, halves to even, in the shortest form: 1.5, 1, 4.66.</summary>
    private static string Scaled(long size, long unit) =>
        MathF.Round((float)size / unit, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
