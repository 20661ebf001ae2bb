namespace Torvik.Engine;

public sealed partial class SoundMaster
{
    /// <summary>Stops the group and destroys its object.</summary>
    public static void DeleteSoundGroup(string group)
    {
        if (FindGroup(group) is { } found)
            Delete(found);
    }

    /// <summary>
    /// Makes a group named <paramref name="name"/> under the root from a template: the template's objects that carry an
    /// audio source become its variations. A template that is itself one source becomes the group's one variation, of
    /// the same name. A group of that name that was there before is deleted.
    /// </summary>
    public static SoundGroup? CreateSoundGroup(SceneObject template, string name)
    {
        if (Root($"create the sound group '{name}' in") is not { } root)
            return null;
        if (!template.Exists())
        {
            Log.Warning($"The template for the sound group '{name}' is missing");
            return null;
        }

        SceneObject copy = Object.Instantiate(template, root.transform);
        copy.name = name;
        SceneObject holder = copy;
        if (copy.GetComponent<AudioSource>() != null && copy.GetComponent<SoundGroup>() == null)
        {
            holder = new SceneObject(name);
            holder.transform.SetParent(root.transform, worldPositionStays: false);
            copy.transform.SetParent(holder.transform, worldPositionStays: false);
        }

        foreach (AudioSource source in holder.GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            if (source.gameObject != holder && source.GetComponent<SoundVariation>() == null)
                source.gameObject.AddComponent<SoundVariation>();
        }
        SoundGroup group = holder.GetComponent<SoundGroup>() ?? holder.AddComponent<SoundGroup>();
        root.Adopt(group);
        return group;
    }

    /// <summary>Gives every variation of the group, or only the named one, another clip.</summary>
    public static void ChangeVariationClip(string group, bool allVariations, string variationName, AudioClip? clip)
    {
        IReadOnlyList<SoundVariation> chosen = ChooseToChange(group, allVariations, variationName);
        for (int i = 0; i < chosen.Count; i++)
            chosen[i].source.clip = clip;
    }

    /// <summary>Gives every variation of the group, or only the named one, another volume; it is kept as given.</summary>
    public static void ChangeVariationVolume(string group, bool allVariations, string variationName, float volume)
    {
        IReadOnlyList<SoundVariation> chosen = ChooseToChange(group, allVariations, variationName);
        for (int i = 0; i < chosen.Count; i++)
            chosen[i].volume = volume;
        if (chosen.Count > 0)
            instance!.Group(group)?.Refresh();
    }

    /// <summary>Takes a group in as a child of the root, where one of the same name gives way to it.</summary>
    internal void Adopt(SoundGroup group)
    {
        if (Group(group.name) is { } old && old != group)
            Delete(old);
        group.transform.SetParent(transform, worldPositionStays: false);
    }

    internal static void Delete(SoundGroup group)
    {
        group.StopAll();
        group.fade.Cancel();
        group.isDeleted = true;
        Destroy(group.gameObject);
    }

    private static IReadOnlyList<SoundVariation> ChooseToChange(string group, bool allVariations, string variationName)
    {
        if (FindGroup(group) is not { } found)
            return [];
        if (allVariations)
            return found.variations;
        if (found.Variation(variationName) is { } named)
            return [named];
        Log.Warning($"The sound group '{group}' has no variation '{variationName}'");
        return [];
    }
}
