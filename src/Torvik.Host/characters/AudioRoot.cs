/// <summary>
/// What the music, sound and voice components ask of the sound package's root: a sound group exists when the root has
/// a direct child of its name, and a bus when the root lists it.
/// </summary>
internal static class AudioRoot
{
    public static bool HasGroup(string? name) => Group(name) != null;

    /// <summary>The group's object under the root; none without a root or a child of exactly that name.</summary>
    public static Transform? Group(string? name) => ChildNamed(SoundMaster.instance.OrNull()?.transform, name);

    public static bool HasBus(string name) => SoundMaster.instance.OrNull()?.Bus(name) != null;

    /// <summary>A direct child by its exact name. Unlike a path lookup, "" and ".." name no child.</summary>
    public static Transform? ChildNamed(Transform? parent, string? name)
    {
        if (parent == null || string.IsNullOrEmpty(name))
            return null;
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.gameObject.name == name && !child.gameObject.isDestroyed)
                return child;
        }
        return null;
    }

    /// <summary>The template that a queue request brought; none, with a log line, when it brought none.</summary>
    public static SceneObject? TemplateOf(ZelvoDLTask? handle, string path)
    {
        if (handle?.asset is SceneObject template && template.Exists())
            return template;
        ZelvoLog.print("Audio", path + "...載入失敗...");
        return null;
    }

    /// <summary>Copies a template into its own place under a parent, named as given.</summary>
    public static SceneObject PlaceCopy(SceneObject template, SceneObject? parent, string name)
    {
        SceneObject copy = Object.Instantiate(template, parent.OrNull()?.transform);
        copy.name = name;
        return copy;
    }
}
