/*
 * Turns a parsed clip file into an AnimationClip. Read takes the curves first, then the events,
 * then a written length, which it checks against the events. For each curve, ReadCurve finds the
 * setter of the property that is driven, and whether that setter holds decides how ReadKeys and
 * Derive give slopes to the keys. Bad input is thrown as an error of the YAML node at fault.
 */
namespace Torvik.Engine;

/// <summary>Reads a clip file: its wrap mode and length, its curves and its events.</summary>
internal static class ClipReader
{
    private const string KeyForm = "a key is written [time, value] or [time, value, inTangent, outTangent]";

    public static AnimationClip Read(YamlNode file, string name, AssetStore store)
    {
        file.AllowOnly("wrap", "length", "curves", "events");
        var clip = new AnimationClip { name = name, wrap = file.Find("wrap")?.As<WrapMode>() ?? WrapMode.Once };
        foreach (YamlNode curve in file.Find("curves")?.items ?? [])
            ReadCurve(clip, curve);

        var reader = new ValueReader(store);
        // Each event is kept with its node, so that the check of the length, which can only come
        // later, can point at the event that is too late.
        List<(YamlNode node, AnimationEvent read)> events = [];
        foreach (YamlNode node in file.Find("events")?.items ?? [])
        {
            AnimationEvent read = reader.Read<AnimationEvent>(node);
            if (read.functionName.Length == 0 || read.time < 0)
                throw node.Error("an event needs a functionName and a time that is not negative");
            events.Add((node, read));
            clip.AddEvent(read);
        }

        if (file.Find("length") is { } length)
        {
            // NaN fails the comparison too and is refused like a negative number.
            clip.length = length.As<float>() is >= 0 and var seconds ? seconds : throw length.Error("the length cannot be negative");
            // When no event is late, Find returns a default pair whose node is null, so the
            // pattern does not match. An event exactly at the length is accepted.
            if (events.Find(pair => pair.read.time > clip.length).node is { } late)
                throw late.Error($"this event comes after the clip's length of {clip.length} s");
        }
        return clip;
    }

    private static void ReadCurve(AnimationClip clip, YamlNode node)
    {
        node.AllowOnly("path", "type", "property", "tangents", "keys");
        YamlNode typeName = node["type"];
        // SceneObject is matched by name first because it is a target that is no component.
        Type type = typeName.text == nameof(SceneObject) ? typeof(SceneObject) : ComponentTypes.Find(typeName.text, typeName);
        YamlNode property = node["property"];
        PropertySetter setter;
        try
        {
            setter = PropertySetter.Find(type, property.text);
        }
        catch (ArgumentException refusal)
        {
            throw property.Error(refusal.Message);
        }

        // A whole number or truth value gets Step whatever the file says: its 'tangents' are not
        // even read, and slopes written with its keys are dropped in ReadKeys.
        Tangents tangents = setter.holds ? Tangents.Step : node.Find("tangents")?.As<Tangents>() ?? Tangents.Smooth;
        var curve = new AnimationCurve(ReadKeys(node["keys"], tangents, keepsSlopes: !setter.holds));
        try
        {
            clip.SetCurve(node.Find("path")?.text ?? "", type, property.text, curve);
        }
        catch (ArgumentException refusal)
        {
            throw (node.Find("path") ?? node).Error(refusal.Message);
        }
    }

    /// <param name="keepsSlopes">Whether a key that is written with its slopes keeps them.</param>
    private static Keyframe[] ReadKeys(YamlNode list, Tangents tangents, bool keepsSlopes)
    {
        Keyframe[] keys = list.items.Count > 0 ? new Keyframe[list.items.Count] : throw list.Error("a curve needs a key at least");
        bool[] isGiven = new bool[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            YamlNode key = list.items[i];
            if (!key.isList || key.items.Count is not (2 or 4))
                throw key.Error(KeyForm);
            float[] numbers = [.. key.items.Select(number => number.As<float>())];
            keys[i] = numbers.Length == 4 ? new Keyframe(numbers[0], numbers[1], numbers[2], numbers[3]) : new Keyframe(numbers[0], numbers[1]);
            isGiven[i] = numbers.Length == 4 && keepsSlopes;
            // Equal times pass, so a curve may jump at one moment; Slope allows for such pairs.
            if (i > 0 && keys[i].time < keys[i - 1].time)
                throw key.Error("keys come in the order of their times");
        }

        // Slopes need a second pass, since Derive looks at the key after as well as the one
        // before.
        for (int i = 0; i < keys.Length; i++)
        {
            if (!isGiven[i])
                (keys[i].inTangent, keys[i].outTangent) = Derive(keys, i, tangents);
        }
        return keys;
    }

    /// <summary>
    /// For the keys [0, 0], [1, 2], [3, 4], the middle one gets 2 and 1 with Linear, and (4 - 0) /
    /// (3 - 0), about 1.33, on both sides with Smooth. A side without a neighbour counts as 0.
    /// </summary>
    private static (float inTangent, float outTangent) Derive(Keyframe[] keys, int i, Tangents tangents)
    {
        float before = i > 0 ? Slope(keys[i - 1], keys[i]) : 0;
        float after = i < keys.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0;
        return tangents switch
        {
            Tangents.Step => (float.PositiveInfinity, float.PositiveInfinity),
            Tangents.Flat => (0, 0),
            Tangents.Linear => (before, after),
            _ when i == 0 || i == keys.Length - 1 => (0, 0),
            _ => (Slope(keys[i - 1], keys[i + 1]), Slope(keys[i - 1], keys[i + 1])),
        };
    }

    /// <summary>
    /// Two keys at the same time give 0 instead of a division by zero.
    /// </summary>
    private static float Slope(Keyframe from, Keyframe to) =>
        to.time > from.time ? (to.value - from.value) / (to.time - from.time) : 0;
}
