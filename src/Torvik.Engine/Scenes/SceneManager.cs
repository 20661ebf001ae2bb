namespace Torvik.Engine;

/// <summary>Loads the scenes of the application's folder Scenes and keeps the list of those loaded.</summary>
public static class SceneManager
{
    /// <summary>The objects kept across loads. It is not in the list of scenes.</summary>
    internal static readonly Scene kept = new("Kept");

    private static readonly List<Scene> Loaded = [new Scene("")];
    private static readonly Queue<SceneLoad> Requested = new();

    public static IReadOnlyList<Scene> scenes => Loaded;

    /// <summary>The scene that new objects go into: the one last loaded singly.</summary>
    public static Scene activeScene => Loaded[0];

    /// <summary>
    /// Loads a scene when this frame ends, so that nothing of the old scene is left when the new one wakes. A faulty
    /// scene is logged and changes nothing.
    /// </summary>
    public static SceneLoad LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var load = new SceneLoad(sceneName, mode);
        Requested.Enqueue(load);
        return load;
    }

    /// <summary>Loads a scene at once. Call it between frames only.</summary>
    /// <exception cref="ContentException">The scene is missing or faulty; nothing has changed.</exception>
    public static void LoadSceneNow(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var files = new FolderStore(Path.Combine(Application.appFolder, "Scenes"));
        List<SceneObject> roots = ObjectReader.ReadScene(files.ReadYaml(sceneName + ".scene"), Resources.store);

        var scene = new Scene(sceneName);
        if (mode == LoadSceneMode.Single)
        {
            ClearLoaded();
            Loaded.Clear();
        }
        Loaded.Add(scene);
        roots.ForEach(root => root.Join(scene, null));
        SceneObject.SyncActivity(roots);
    }

    internal static void FinishLoads()
    {
        // A load that a waking scene asks for waits for the next frame.
        for (int count = Requested.Count; count > 0; count--)
        {
            SceneLoad load = Requested.Dequeue();
            try
            {
                LoadSceneNow(load.sceneName, load.mode);
            }
            catch (ContentException failure)
            {
                Log.Error(load.error = failure.Message);
            }
            load.isFinished = true;
        }
    }

    internal static void UnloadEverything()
    {
        ClearLoaded();

        // Those that were kept first, such as the managers, serve the others until the end.
        kept.roots.Reverse();
        kept.Clear();
    }

    internal static List<T> ActiveComponents<T>() where T : class
    {
        List<T> found = [];
        // A picker that picks nothing is shown every active root.
        FindActive(rootsOnly: true, found, static (root, found) =>
        {
            found.AddRange(root.GetComponentsInChildren<T>());
            return null;
        });
        return found;
    }

    /// <summary>
    /// The first object that a picker returns, asked about each active object depth first. The picker gets its state
    /// passed, so that a static one allocates nothing: scripts look objects up every frame.
    /// </summary>
    internal static SceneObject? FindActive<TState>(bool rootsOnly, TState state, Func<SceneObject, TState, SceneObject?> pick)
    {
        for (int i = 0; i <= Loaded.Count; i++)
        {
            foreach (Transform root in i < Loaded.Count ? Loaded[i].roots : kept.roots)
            {
                if (!root.gameObject.activeInHierarchy)
                    continue;
                if ((rootsOnly ? pick(root.gameObject, state) : Search(root.gameObject, state, pick)) is { } found)
                    return found;
            }
        }
        return null;
    }

    private static SceneObject? Search<TState>(SceneObject candidate, TState state, Func<SceneObject, TState, SceneObject?> pick)
    {
        SceneObject? found = pick(candidate, state);
        for (int i = 0; found == null && i < candidate.transform.childCount; i++)
        {
            if (candidate.transform.GetChild(i).gameObject is { activeSelf: true } child)
                found = Search(child, state, pick);
        }
        return found;
    }

    // The active scene goes last, because what is created meanwhile lands in it.
    private static void ClearLoaded()
    {
        for (int i = Loaded.Count - 1; i >= 0; i--)
            Loaded[i].Clear();
    }
}
