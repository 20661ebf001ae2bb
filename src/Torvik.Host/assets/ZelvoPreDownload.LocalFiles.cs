/// <summary>Knows the bundle files that count as present and are read from the packed content, whatever the table says.</summary>
public sealed partial class ZelvoPreDownload : Component
{
    /// <summary>Bare file names. Nothing in the host fills it.</summary>
    public static string[]? arryLocalAssets;

    public static bool IsLocalAssets(string assetName)
    {
        bool isListed = arryLocalAssets?.Contains(assetName) == true;
        if (isListed)
            ZelvoLog.print("Asset", "<color=cyan>本地端檔案==", assetName, "</color>");
        return isListed;
    }
}
