using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>
    /// Where a "Zip" request comes from and goes to. Its path is the file's address with the expected MD5 as the
    /// fragment, "http://host/files/a.zip#0123…"; the file goes into the download cache under the address's last name.
    /// </summary>
    private readonly struct ZipSource
    {
        public ZipSource(string path)
        {
            int mark = path.IndexOf('#', StringComparison.Ordinal);
            (url, md5) = mark < 0 ? (path, "") : (path[..mark], path[(mark + 1)..]);
            destination = PlaceOf(url, md5, out string? why);
            complaint = why;
        }

        public string? url { get; }

        public string? md5 { get; }

        /// <summary>None when the request cannot be downloaded safely; every try then fails.</summary>
        public string? destination { get; }

        /// <summary>Why there is no destination.</summary>
        public string? complaint { get; }

        private static string? PlaceOf(string url, string md5, out string? complaint)
        {
            complaint = null;
            if (md5.Length == 0)
                complaint = $"{url} has no MD5 after '#', and a file that cannot be checked is refused";
            else if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address))
                complaint = $"{url} is not an address";
            else if (InCache(Uri.UnescapeDataString(address.Segments[^1])) is { } place)
                return place;
            else
                complaint = $"The last name of {url} would not stay in the download cache";
            return null;
        }

        /// <summary>The file of a name right in the cache folder; none for a name that would leave it.</summary>
        private static string? InCache(string name)
        {
            if (name is "" or "." or ".." || name.IndexOfAny(['/', '\\']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                return null;

            string folder = Path.GetFullPath(Setting.downloadCachePath);
            string place = Path.GetFullPath(Path.Combine(folder, name));
            return Path.GetDirectoryName(place) == Path.TrimEndingDirectorySeparator(folder) ? place : null;
        }
    }
}
