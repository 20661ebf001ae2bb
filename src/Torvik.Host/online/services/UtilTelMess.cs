using System.Net.NetworkInformation;

/// <summary>The device's hardware address, for scripts.</summary>
public sealed class UtilTelMess
{
    /// <summary>Read once, at the first use of the class.</summary>
    public static string? MAC = Calc();

    /// <summary>The first network interface's hardware address in upper-case hex, or "" when the device lists none.</summary>
    public static string Calc()
    {
        NetworkInterface[] interfaces = NetworkInterface.GetAllNetworkInterfaces();
        return interfaces.Length == 0 ? "" : Convert.ToHexString(interfaces[0].GetPhysicalAddress().GetAddressBytes());
    }
}
