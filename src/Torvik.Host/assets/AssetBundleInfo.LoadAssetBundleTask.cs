namespace Torvik;

public sealed partial class AssetBundleInfo
{
    /// <summary>
    /// Reads a bundle's file, checks it if it was downloaded, deciphers it and makes the engine's bundle of it.
    /// </summary>
    public sealed class LoadAssetBundleTask(AssetBundleInfo? assetBunleInfo) : CoroutineTask
    {
        private byte[]? bytes;

        public AssetBundleInfo? assetBunleInfo { get; } = assetBunleInfo;

        public AssetBundle? assetBundle { get; private set; }

        private static bool isAndroid => Application.platformKind == PlatformKind.Android;

        private bool isSettled => fail || assetBundle != null;

        protected override IEnumerator OnProcess()
        {
            if (assetBunleInfo is not { } info)
            {
                SetFail("Can not load asset bundle (null)");
                yield break;
            }

            if (ZelvoPreDownload.IsLocalAssets(info.rawUrl))
                yield return ReadLocalFile(info);
            if (!isSettled && bytes is not { Length: > 0 })
                yield return ReadByPathType(info);
            if (!isSettled)
                yield return Create(info);
            bytes = null;
        }

        private IEnumerator ReadLocalFile(AssetBundleInfo info)
        {
            if (!isAndroid)
            {
                bytes = FileManager.LoadBinaryFile(info.streamingUrl);
            }
            else if (info.streamingUrl.EndsWith($".{EncipheredSuffix}"))
            {
                WWWReadBytesTask read = new WWWReadBytesTask(info.streamingUrl).Started();
                yield return read.WaitForFinish();
                bytes = read.bytes;
            }
            else
            {
                WWWReadBundleTask read = new WWWReadBundleTask(info.streamingUrl, isCheckMD5: false).Started();
                yield return Await(read, CannotRead(info, info.streamingUrl));
                assetBundle = read.assetBundle;
            }
        }

        private IEnumerator ReadByPathType(AssetBundleInfo info)
        {
            if (info.fromAssetServer)
            {
                yield return ReadFile(info, info.cachePath);
                if (bytes != null)
                    yield return Check(info);
            }
            else if (!info.fromStreamingAssets)
            {
                SetFail($"Invalid path type {info.pathType}");
            }
            else if (isAndroid)
            {
                WWWReadBytesTask read = HttpManager.GetBytes(info.url, QConfig.Network.wwwReadFileTimeout);
                yield return Await(read, CannotRead(info, info.url));
                bytes = read.bytes;
            }
            else
            {
                yield return ReadFile(info, info.url);
            }
        }

        private IEnumerator ReadFile(AssetBundleInfo info, string path)
        {
            FileReadBytesTask read = new FileReadBytesTask(path).Started();
            yield return Await(read, CannotRead(info, path));
            bytes = read.bytes;
        }

        /// <summary>Deletes a cached file that is damaged, an empty one too, so that the next load downloads it again.</summary>
        private IEnumerator Check(AssetBundleInfo info)
        {
            if (info.digestComplaint is { } complaint)
            {
                SetFail(complaint);
                yield break;
            }

            string? digest = null;
            yield return new Background(() => digest = Utility.MD5.Compute(bytes));
            if (digest == info.fileMD5)
                yield break;

            SetFail($"{info.cachePath} MD5 check failed, expected {info.fileMD5}, current {digest}");
            FileManager.DeleteFile(info.cachePath);
        }

        private IEnumerator Create(AssetBundleInfo info)
        {
            if (info.isEnciphered)
                yield return new Background(() => bytes = ZelvoAES.Decryptor(bytes!));

            BundleRequest? creation = bytes == null ? null : AssetBundle.LoadFromMemoryAsync(bytes);
            yield return creation;
            assetBundle = creation?.assetBundle;
            if (assetBundle == null)
                SetFail($"Create bundle from memory failed, name:{info.name}");
        }

        private static string CannotRead(AssetBundleInfo info, string location) =>
            $"Can not load {info.pathType} bundle from {location}";
    }
}
