/*
 * Zips one bundle, enciphers the zip if its definition asks for that, and derives the digests,
 * version and file name that belong to the bytes. The constructor does all of this once, so the
 * packer can write the same result to an application and to a server. Describe then turns the
 * stored values into a table entry.
 */
using System.Security.Cryptography;
using System.Text;

namespace Torvik.Pack;

/// <summary>A bundle's finished file, and what the asset table says about it.</summary>
internal sealed class PackedBundle
{
    private const string SettingFile = Setting.settingFilePath + ".txt";

    private readonly BundleSource source;
    private readonly string md5;
    private readonly string? md5bytes;
    private readonly long version;

    public PackedBundle(BundleSource source, Yaml settings)
    {
        // Set before anything else because Encipher reads the bundle's name from it when it fails.
        this.source = source;
        byte[] zip = source.Zip();
        bool isEnciphered = source.definition.isEnciphered;
        bytes = isEnciphered ? Encipher(zip, settings) : zip;
        // This digest covers the plain zip even if the bundle is enciphered; md5bytes covers the
        // enciphered bytes and is null otherwise, which makes Describe leave it out.
        md5 = Utility.MD5.Compute(zip);
        md5bytes = isEnciphered ? Utility.MD5.Compute(bytes) : null;

        // The game only asks whether two versions are equal, so a digest serves and nobody has to count them up.
        // Twelve hex digits fit a Lua number.
        string identity = string.Join('\n', [md5bytes ?? md5, .. source.dependencies]);
        // Twelve hex digits are 48 bits, so the number never turns negative. The dependencies
        // count too: a change in their list or order gives a new version though the bytes stay the
        // same.
        version = Convert.ToInt64(Utility.MD5.Compute(Encoding.UTF8.GetBytes(identity))[..12], 16);

        fileName = AssetBundleInfo.FileName(source.name,
            Setting.ImpliesVersionedNames(settings.GetString("cdn_url", "")) ? version : null,
            isEnciphered, settings.GetString("asset_bundle_suffix", Setting.defaultAssetBundleSuffix));
    }

    public string fileName { get; }

    public byte[] bytes { get; }

    public bool isBuiltIn => source.definition.isBuiltIn;

    public static Yaml ReadSettings(AssetStore resources) =>
        new(resources.Contains(SettingFile) ? TextAsset.Decode(resources.ReadBytes(SettingFile)) : "");

    /// <summary>Its entry in asset_table.yml.</summary>
    public Dictionary<string, object> Describe()
    {
        Dictionary<string, object> entry = new()
        {
            ["name"] = source.name,
            ["version"] = version,
            ["variant"] = "",
            ["size"] = bytes.Length,
            ["md5"] = md5,
        };
        if (md5bytes != null)
            entry["md5bytes"] = md5bytes;
        entry["dependencies"] = source.dependencies.ToArray();
        entry["assets"] = source.assets.ToArray();
        return entry;
    }

    private byte[] Encipher(byte[] zip, Yaml settings)
    {
        // A cipher failure becomes a ContentException that names the setting file, which Program
        // reports as a content fault.
        try
        {
            return DesCipher.ForBundles(settings.GetString("bundle_key", ""), settings.GetString("bundle_iv", "")).Encipher(zip);
        }
        catch (CryptographicException failure)
        {
            throw new ContentException(SettingFile, 0, $"the bundle '{source.name}' cannot be enciphered: {failure.Message}");
        }
    }
}
