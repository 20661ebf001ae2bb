/// <summary>The role record that scripts fill and hand to the publisher's SDK. Every field starts null.</summary>
public sealed class RoleInfo
{
    public string? type;
    public string? roleId;
    public string? roleName;
    public string? roleLevel;
    public string? zoneId;
    public string? zoneName;
    public string? balance;
    public string? vip;

    /// <summary>Kept for the scripts; the SDK never receives it.</summary>
    public string? partyName;

    public string? roleCTime;
    public string? roleLevelTime;
}
