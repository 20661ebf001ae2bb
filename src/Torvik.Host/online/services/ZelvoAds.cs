
/// <summary>Advertisements, for scripts. No ad service is built in: an ad is a button from the template.</summary>
public sealed class ZelvoAds
{
    private const string ButtonTemplate = "Prefabs/Ads/AdsButton";

    /// <summary>For scripts; the host never reads it.</summary>
    public static SceneObject? tapjoyManager;

    public static void InitalAds(string? adsProvider) { }

    /// <summary>Places an ad button named after its placement under a parent, where the template puts it in the world.</summary>
    public static void ShowAds(SceneObject? objMother, string? placementId)
    {
        if (Resources.Load<SceneObject>(ButtonTemplate) is not { } template)
        {
            Log.Error($"There is no ad button template {ButtonTemplate}");
            return;
        }

        SceneObject button = Object.Instantiate(template);
        button.name = "AdsButton_" + placementId;
        if (button.GetComponent<AdsButton>() is { } ad)
            ad.placementId = placementId;
        button.transform.SetParent(objMother.OrNull()?.transform, worldPositionStays: true);
    }

    public static void ShowTapjoyAds(SceneObject? objMother, string? placementId) { }
}
