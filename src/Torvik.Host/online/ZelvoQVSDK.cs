/// <summary>
/// The bridge between the scripts and the publisher's SDK, and the publisher's signed funnel log.
/// </summary>
public sealed partial class ZelvoQVSDK : Component
{
    public static ZelvoQVSDK? instance { get; set; }

    /// <summary>Creates the bridge once; answers true.</summary>
    public static bool Init() => throw new NotImplementedException();

    /// <summary>Sends one funnel event; the reply and any failure are ignored.</summary>
    public void DoNewUserLog(int typeId, string? account, string? uid) => throw new NotImplementedException();
}
