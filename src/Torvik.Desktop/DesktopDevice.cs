/*
 * Gathers the model, system description, identifier and language that make up the engine's
 * DeviceInfo. The model and identifier come from Linux system files, with a fallback from .NET
 * where a file cannot be read or is blank. The language is the first of SDL's preferred locales,
 * mapped to the engine's own enumeration.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SDL;
using static SDL.SDL3;
using static Torvik.Engine.SystemLanguage;

namespace Torvik.Desktop;

/// <summary>Finds out what machine the game runs on.</summary>
internal static class DesktopDevice
{
    public static DeviceInfo Describe() => new(
        ReadLine("/sys/class/dmi/id/product_name") ?? $"PC ({RuntimeInformation.OSArchitecture})",
        RuntimeInformation.OSDescription,
        Identifier(),
        PreferredLanguage());

    // The identifier is sent to servers, so it is a digest: the machine's own id is meant to stay on the machine.
    private static string Identifier()
    {
        string machine = ReadLine("/etc/machine-id") ?? Environment.MachineName;
        // The first 16 of the digest's 32 bytes give 32 hex digits. The result is the same at each
        // start while the machine's id stays the same; changing the key would give every machine a
        // new identifier.
        return Convert.ToHexStringLower(HMACSHA256.HashData("Torvik"u8, Encoding.UTF8.GetBytes(machine)), 0, 16);
    }

    private static string? ReadLine(string path)
    {
        try
        {
            // A blank file counts as missing, so that the callers' fallbacks apply to it too.
            return File.ReadAllText(path).Trim() is { Length: > 0 } line ? line : null;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }

    private static unsafe SystemLanguage PreferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        // An empty list has no first entry to read, so the count is checked first. The strings are
        // copied into managed ones before the list is freed.
        SystemLanguage language = count == 0
            ? Unknown
            : LanguageOf(PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country));
        SDL_free(locales);
        return language;
    }

    /// <summary>
    /// The guarded arm must stay ahead of the plain "zh": TW gives traditional Chinese, CN
    /// simplified, and no country plain Chinese. Elsewhere the country is ignored, and a null
    /// language falls through to Unknown.
    /// </summary>
    private static SystemLanguage LanguageOf(string? language, string? country) => language switch
    {
        "zh" when country is "TW" or "HK" or "MO" => ChineseTraditional,
        "zh" => country == null ? Chinese : ChineseSimplified,
        "af" => Afrikaans,
        "ar" => Arabic,
        "eu" => Basque,
        "be" => Belarusian,
        "bg" => Bulgarian,
        "ca" => Catalan,
        "cs" => Czech,
        "da" => Danish,
        "nl" => Dutch,
        "en" => English,
        "et" => Estonian,
        "fo" => Faroese,
        "fi" => Finnish,
        "fr" => French,
        "de" => German,
        "el" => Greek,
        "he" => Hebrew,
        "hu" => Hungarian,
        "is" => Icelandic,
        "id" => Indonesian,
        "it" => Italian,
        "ja" => Japanese,
        "ko" => Korean,
        "lv" => Latvian,
        "lt" => Lithuanian,
        "no" or "nb" or "nn" => Norwegian,
        "pl" => Polish,
        "pt" => Portuguese,
        "ro" => Romanian,
        "ru" => Russian,
        "sr" or "hr" or "bs" => SerboCroatian,
        "sk" => Slovak,
        "sl" => Slovenian,
        "es" => Spanish,
        "sv" => Swedish,
        "th" => Thai,
        "tr" => Turkish,
        "uk" => Ukrainian,
        "vi" => Vietnamese,
        _ => Unknown,
    };
}
