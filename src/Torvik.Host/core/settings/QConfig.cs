namespace Torvik;

/// <summary>The framework's fixed values. Times are in seconds, sizes in bytes.</summary>
public static class QConfig
{
    public static class Network
    {
        public const int maxMessageSize = 1 << 30;
        public const int socketBufferLength = 1 << 30;
        public const float socketPollTimeout = 0.016f;
        public const float tcpConnectTimeout = 10;
        public const string tempDownloadFileSuffix = ".tmp";
        public const float downloadTimeout = 15;
        public const float wwwReadFileTimeout = 1;
        public const float httpResponseTimeout = 15;
        public const float httpReadWriteTimeout = 180;
        public const int httpBufferSize = 4096;
        public const int maxDownloadRetryCount = 3;
        public const int maxHttpRequestCount = 10;

        public static readonly DownloadMode donwloadMode = DownloadMode.HTTP;

        public enum DownloadMode
        {
            WWW = 0,
            HTTP = 1,
        }
    }

    public static class Asset
    {
        /// <summary>Whether a bundle's file name carries its version. See <see cref="Setting.ImpliesVersionedNames"/>.</summary>
        public static bool useVersionAsFileName = true;

        /// <summary>Where a bundle comes from.</summary>
        public enum AssetPathType
        {
            /// <summary>Packed with the application.</summary>
            StreamingAssets = 0,

            Resources = 1,

            /// <summary>Downloaded from the content server into the cache.</summary>
            AssetServer = 2,
        }
    }

    public static class Lua
    {
        /// <summary>The function of a Lua class that makes the instance for a component.</summary>
        public const string instanceFunctionName = "CreateByLuaComponent";
    }

    /// <summary>The names of the symbol libraries.</summary>
    public static class Symbol
    {
        public const string textLibrary = "Text";
        public const string assetLibrary = "Image";
    }
}
