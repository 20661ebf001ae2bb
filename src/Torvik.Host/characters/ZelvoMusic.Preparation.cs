// Music templates are loaded once and stay under the object "Music" for the rest of the run.
public sealed partial class ZelvoMusic
{
    private const string MusicFolder = "Assets/_Assets/Prefabs/Music/";

    /// <param name="dirPath">A folder below the music folder, or none.</param>
    public void PrepareMusic(string? dirPath, string name) => PrepareMusic(dirPath, name, null);

    /// <param name="isOpenMini">The loading tag that the file-load queue opens a screen under.</param>
    public void PrepareMusic(string? dirPath, string name, string? isOpenMini)
    {
        ZelvoLog.print(Tag, "設定音樂-------------音源檔：" + dirPath + ", prefab設定檔：" + name);
        StartRoutine(PrepareMusicExe(dirPath, name, isOpenMini));
    }

    /// <summary>
    /// Loads and keeps a music template, or for "A-B" music A and then the event set. It counts itself in
    /// <see cref="nowLoad"/> from its first step, so a script that runs it directly is waited for too.
    /// </summary>
    public IEnumerator PrepareMusicExe(string? dirPath, string name, string? isOpenMini)
    {
        nowLoad++;
        try
        {
            ZelvoLog.print(Tag, "設置prefab設定檔：" + dirPath + "," + name);
            if (name.Split('-') is [var first, _, ..])
                yield return PrepareMusicExe(dirPath, first, isOpenMini);
            if (IsKept(name))
                yield break;

            string path = MusicFolder + (string.IsNullOrEmpty(dirPath) ? "" : dirPath + "/") + name + ".prefab";
            ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(path, "Prefab", 1, null, isOpenMini);
            if (handle != null)
                yield return handle.WaitForFinish();
            // Another preparation of the same name may have finished meanwhile.
            if (AudioRoot.TemplateOf(handle, path) is { } template && !IsKept(name))
                RegisterPlaylists(name, Keep(template, name));
        }
        finally
        {
            nowLoad--;
        }
    }

    /// <summary>Ends at a frame in which no preparation runs.</summary>
    public IEnumerator WaitForFinish()
    {
        while (nowLoad > 0)
            yield return null;
    }

    private bool IsKept(string name) => AudioRoot.ChildNamed(music.OrNull()?.transform, name) != null;

    private SceneObject Keep(SceneObject template, string name)
    {
        Log.Info("新音樂方法創Prefab~~~" + template.name);
        return AudioRoot.PlaceCopy(template, music, name);
    }

    /// <summary>Remembers the players of a template's playlists, in the creator's order, with their present volumes.</summary>
    private void RegisterPlaylists(string name, SceneObject copy)
    {
        if (copy.GetComponent<SoundGroupCreator>() is not { } creator)
            return;

        List<PlaylistPlayer> players = [];
        foreach (string playlist in creator.playlistNames)
        {
            if (AudioRoot.ChildNamed(copy.transform, playlist)?.GetComponent<PlaylistPlayer>() is not { } player)
                continue;
            player.originalVolume = player.playlistVolume;
            players.Add(player);
        }
        bgmPlaylist[name] = creator;
        bgmController[name] = players;
    }
}
