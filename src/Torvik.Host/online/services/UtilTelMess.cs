using System.Net.NetworkInformation;

/// <summary>The device's hardware address, for scripts.</summary>
public sealed class UtilTelMess
{
    /// <summary>Read once, at the first use of the class.</summary>
    public static string? MAC = Calc();

    /// <summary>
    /// The first network interface's hardware address in upper-case hex, or "" when the device lists none or refuses
    /// to list them.
    /// </summary>
    public static string Calc()
    {
        try
        {
            NetworkInterface[] interfaces = NetworkInterface.GetAllNetworkInterfaces();
            return interfaces.Length == 0 ? "" : Convert.ToHexString(interfaces[0].GetPhysicalAddress().GetAddressBytes());
        }
        catch (NetworkInformationException)
        {
            // Thrown from the class's initialisation, it would make the class unusable for the rest of the game.
            return "";
        }
    }
}
