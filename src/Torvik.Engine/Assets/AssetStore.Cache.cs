using System.Runtime.CompilerServices;

namespace Torvik.Engine;

public abstract partial class AssetStore
{
    /// <summary>Keeps a file's objects together for as long as any of them is in use, in whichever store they were.</summary>
    private static readonly ConditionalWeakTable<Object, Object[]> Siblings = [];

    private readonly Dictionary<string, WeakReference<Object[]>> cached = [];

    /// <summary>Keeps what has been read until the next sweep, whether or not it is in use.</summary>
    private readonly HashSet<Object[]> held = [];

    private readonly Dictionary<string, Task<Texture2D?>> decoding = [];

    /// <summary>Starts to decode a picture on another thread. For any other file there is nothing to wait for.</summary>
    internal Task DecodeAhead(string path)
    {
        if (!AssetKinds.IsPicture(path) || !Contains(path) || FindCached(path) != null)
            return Task.CompletedTask;
        return decoding.GetValueOrDefault(path) ?? (decoding[path] = Task.Run(() => Texture2D.FromBytes(ReadBytes(path))));
    }

    internal Texture2D? Decode(string path) => decoding.Remove(path, out Task<Texture2D?>? started)
        ? started.GetAwaiter().GetResult()
        : Texture2D.FromBytes(ReadBytes(path));

    /// <summary>Leaves the objects that nothing else refers to for the garbage collector.</summary>
    internal void ForgetUnused() => held.Clear();

    private protected void ForgetAll()
    {
        held.Clear();
        cached.Clear();
        decoding.Clear();
    }

    private Object[]? FindCached(string path)
    {
        if (!cached.TryGetValue(path, out var reference) || !reference.TryGetTarget(out Object[]? assets))
            return null;

        held.Add(assets);
        return Array.TrueForAll(assets, asset => asset.Exists()) ? assets : null;
    }

    private Object[] Cache(string path, Object[] assets)
    {
        Array.ForEach(assets, asset => Siblings.Add(asset, assets));
        cached[path] = new WeakReference<Object[]>(assets);
        held.Add(assets);
        return assets;
    }
}
