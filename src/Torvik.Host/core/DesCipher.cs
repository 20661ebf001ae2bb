using System.Security.Cryptography;
using System.Text;

namespace Torvik;

/// <summary>DES in CBC mode with PKCS7 padding, as the content server's bundles and the game server's requests use it.</summary>
public sealed class DesCipher(byte[] key, byte[] iv)
{
    /// <summary>The cipher of the bundles, from the settings bundle_key and bundle_iv.</summary>
    /// <exception cref="CryptographicException">One of them does not have 8 characters.</exception>
    public static DesCipher ForBundles(string? key, string? iv) =>
        (Encoding.UTF8.GetBytes(key ?? ""), Encoding.UTF8.GetBytes(iv ?? "")) is ({ Length: 8 } keyBytes, { Length: 8 } ivBytes)
            ? new DesCipher(keyBytes, ivBytes)
            : throw new CryptographicException("The settings bundle_key and bundle_iv must each have 8 ASCII characters.");

    /// <summary>The cipher of the requests: a text's first 8 characters are both key and vector.</summary>
    public static DesCipher ForText(string key)
    {
        byte[] bytes = Encoding.ASCII.GetBytes(key[..8]);
        return new DesCipher(bytes, bytes);
    }

    public byte[] Encipher(byte[] plain)
    {
        using DES des = Create();
        return des.EncryptCbc(plain, iv);
    }

    public byte[] Decipher(byte[] enciphered)
    {
        using DES des = Create();
        return des.DecryptCbc(enciphered, iv);
    }

    private DES Create()
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
