public sealed partial class ZelvoWebView
{
    /// <summary>The page last, so that its picture and script lie beside it when it opens.</summary>
    private static readonly string[] Companions = [".jpg", ".js", ".html"];

    /// <summary>Copies a packed page and its companions from the streaming assets to the data folder, and opens the copy.</summary>
    private static IEnumerator OpenPackedPage(WebView view, string address)
    {
        // A query, such as the announcement page's time stamp, goes to the page, not into the file names.
        int queryStart = address.IndexOf('?');
        (string name, string query) = queryStart < 0 ? (address, "") : (address[..queryStart], address[queryStart..]);
        string[] files = Array.ConvertAll(Companions, extension => name.Replace(".html", extension));
        if (Array.Find(files, file => !RelativePath.StaysInside(file)) is { } outside)
        {
            Log.Error($"The packed page {outside} would lie outside the streaming assets or the data folder");
            yield break;
        }

        string destination = "";
        foreach (string file in files)
        {
            var copy = new PageCopy(Path.Combine(Application.streamingAssetsFolder, file), Path.Combine(Application.dataFolder, file));
            yield return copy.Run();
            if (!copy.isDone)
                yield break;
            destination = copy.destination;
        }
        view.Load((FileUrl.Scheme + destination).Replace(" ", "%20") + query);
    }

    /// <summary>One file of a packed page on its way to the data folder.</summary>
    private sealed class PageCopy(string source, string destination)
    {
        public string destination { get; } = destination;

        public bool isDone { get; private set; }

        public IEnumerator Run()
        {
            byte[]? bytes;
            if (source.Contains("://", StringComparison.Ordinal))
            {
                // Inside a package the file can only be fetched. A missing one gives whatever the request delivers.
                using WebRequest request = WebRequest.Get(source);
                yield return request;
                bytes = request.bytes ?? [];
            }
            else if ((bytes = Read()) == null)
            {
                yield break;
            }
            isDone = Write(bytes);
        }

        private byte[]? Read()
        {
            try
            {
                return File.ReadAllBytes(source);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                Log.Error($"The packed page {source} cannot be read: {failure.Message}");
                return null;
            }
        }

        // A sub-folder of the page that the data folder lacks yet is made.
        private bool Write(byte[] bytes)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
                File.WriteAllBytes(destination, bytes);
                return true;
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                Log.Error($"The packed page cannot be copied to {destination}: {failure.Message}");
                return false;
            }
        }
    }
}
