using System.Text;
using Torvik;

/// <summary>
/// The game's cipher, which despite the name is DES. No failure is passed on; each operation has a value for it.
/// </summary>
public static class ZelvoAES
{
    private static string? strKey => Setting.bundleKey;

    private static string? strIV => Setting.bundleIV;

    /// <summary>Deciphers a bundle. A failure is logged as a warning and gives null. Any thread may call it.</summary>
    public static byte[]? Decryptor(byte[] buffer) =>
        Try(() => DesCipher.ForBundles(strKey, strIV).Decipher(buffer), failure => Log.Warning(failure.ToString()));

    /// <summary>Enciphers a bundle. A failure is logged and gives null.</summary>
    public static byte[]? Encryptor(byte[] buffer) =>
        Try(() => DesCipher.ForBundles(strKey, strIV).Encipher(buffer), Log.Exception);

    /// <summary>Enciphers a text into upper-case hex. A failure gives "xxxx".</summary>
    public static string EncodeDesString(string str, string key) =>
        Try(() => Convert.ToHexString(DesCipher.ForText(key).Encipher(Encoding.UTF8.GetBytes(str)))) ?? "xxxx";

    /// <summary>Deciphers hex, of which an odd last digit is ignored, into a text. A failure gives "".</summary>
    public static string DecodeDesString(string str, string key) => Try(() =>
    {
        byte[] enciphered = Convert.FromHexString(str[..(str.Length / 2 * 2)]);
        return Encoding.UTF8.GetString(DesCipher.ForText(key).Decipher(enciphered));
    }) ?? "";

    private static T? Try<T>(Func<T> work, Action<Exception>? report = null) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            report?.Invoke(failure);
            return null;
        }
    }
}
