namespace Torvik;

/// <summary>
/// Plays clips on sources of its own object, loading each clip first. A source is kept while it plays, loads or is
/// paused; every operation first removes the others.
/// </summary>
public class AudioPlayer : Component
{
    /// <summary>Oldest first.</summary>
    public LinkedList<AudioSourceInfo> audioList = new();

    /// <summary>The object's player, added when it has none.</summary>
    public static AudioPlayer? Get(SceneObject? go) =>
        !go.Exists() ? null : go.GetComponent<AudioPlayer>() ?? go.AddComponent<AudioPlayer>();

    public AudioSource CreateAudioSource() => CreateAudioSource(null);

    /// <summary>A new source on the object, with the effects' mute and the named preset.</summary>
    public AudioSource CreateAudioSource(string? sample)
    {
        var source = gameObject.AddComponent<AudioSource>();
        AudioEnginee.ResetAudioSource(source, sample);
        return source;
    }

    public AudioSourceInfo PlayAsync(string? name) => PlayAsync(name, null, null);

    public AudioSourceInfo PlayAsync(string? name, QEventHandler? callback) => PlayAsync(name, null, callback);

    public AudioSourceInfo PlayAsync(string? name, string? sampleName) => PlayAsync(name, sampleName, null);

    /// <summary>
    /// Loads the clip of that path onto a new source and plays it, then calls back. Without a name, or when the clip does
    /// not load, the source plays without one.
    /// </summary>
    public AudioSourceInfo PlayAsync(string? name, string? sampleName, QEventHandler? callback)
    {
        Clean();
        var info = new AudioSourceInfo { source = gameObject.AddComponent<AudioSource>() };
        audioList.AddLast(info);
        StartRoutine(Load(info, name, sampleName, callback));
        return info;
    }

    public void Pause(AudioSourceInfo? info) => SetPaused(info, true);

    public void UnPause(AudioSourceInfo? info) => SetPaused(info, false);

    public void Stop(AudioSourceInfo? info)
    {
        if (info == null)
        {
            Log.Error("Invalid audio info");
            return;
        }
        info.source.OrNull()?.Stop();
        Clean();
    }

    private static IEnumerator Load(AudioSourceInfo info, string? name, string? sampleName, QEventHandler? callback)
    {
        if (!string.IsNullOrEmpty(name))
        {
            AssetManager.LoadAudioClipTask load = AssetManager.LoadAudioClipAsync(name);
            yield return load.WaitForFinish();
            if (load.clip.Exists() && info.source.Exists())
            {
                AudioEnginee.ResetAudioSource(info.source, sampleName);
                info.source.clip = load.clip;
            }
            else if (load.fail)
            {
                Log.Warning(load.error ?? $"The audio clip {name} did not load");
            }
        }
        info.loading = false;
        info.source.OrNull()?.Play();
        callback?.Invoke();
    }

    private void SetPaused(AudioSourceInfo? info, bool isPaused)
    {
        Clean();
        if (info == null)
        {
            Log.Error("Invalid audio info");
            return;
        }
        if (isPaused)
            info.source.OrNull()?.Pause();
        else
            info.source.OrNull()?.UnPause();
        info.pause = isPaused;
    }

    /// <summary>Removes the sources that neither play, load nor are paused.</summary>
    private void Clean()
    {
        LinkedListNode<AudioSourceInfo>? node = audioList.First;
        while (node != null)
        {
            LinkedListNode<AudioSourceInfo>? next = node.Next;
            AudioSourceInfo info = node.Value;
            if (!info.loading && !info.pause && !(info.source.OrNull()?.isPlaying ?? false))
            {
                info.source.OrNull()?.Stop();
                Destroy(info.source);
                audioList.Remove(node);
            }
            node = next;
        }
    }
}
