/// <summary>An ad button's placement. What a press does comes with its template.</summary>
public sealed class AdsButton : Component
{
    public string? placementId;
}
