/*
 * Walks the parsed YAML tree from the top: the scale and origin become a canvas, then parameters,
 * drawables and springs are read in that order. Parameters come first because springs, and
 * whatever else names one, are resolved against the finished list. A spring keeps a parameter's
 * index rather than its name, so the list's order must stay as read. Every check throws on the
 * node at fault, and the data object is built only after the last one passes.
 */
namespace Torvik.Engine;

/// <summary>
/// Reads a ".puppet" file into a model's data, refusing a faulty one as a whole. Keyform transforms become vertex
/// offsets here, so that the frame only blends offsets.
/// </summary>
internal static class PuppetReader
{
    public static PuppetData Read(YamlNode file, string name, AssetStore store)
    {
        file.AllowOnly("pixelsPerUnit", "origin", "parameters", "drawables", "springs");
        float pixelsPerUnit = file.Find("pixelsPerUnit")?.As<float>() ?? 100;
        // The negated comparison also refuses NaN, which "<= 0" would let through. The fallback of
        // 100 passes, so the error is raised only for a value that the file gives.
        if (!(pixelsPerUnit > 0))
            throw file["pixelsPerUnit"].Error("pixelsPerUnit must be above 0");

        var canvas = new PuppetCanvas(file.Find("origin")?.As<Vector2>() ?? Vector2.zero, pixelsPerUnit);
        List<PuppetParameterData> parameters = ReadParameters(file.Find("parameters"));
        var reader = new ValueReader(store);
        List<PuppetDrawableData> drawables = [];
        foreach (YamlNode node in Items(file.Find("drawables")))
        {
            // The drawable is read in full before its id is compared, so a fault inside a
            // duplicate is reported ahead of the duplication.
            PuppetDrawableData drawable = PuppetDrawableReader.Read(node, canvas, parameters, reader);
            if (drawables.Exists(other => other.id == drawable.id))
                throw node["id"].Error($"there is already a drawable '{drawable.id}'");
            drawables.Add(drawable);
        }

        List<PuppetSpringData> springs = [];
        foreach (YamlNode node in Items(file.Find("springs")))
            springs.Add(ReadSpring(node, parameters));

        return new PuppetData
        {
            name = name,
            pixelsPerUnit = pixelsPerUnit,
            origin = canvas.origin,
            parameters = parameters,
            drawables = drawables,
            springs = springs,
        };
    }

    /// <summary>
    /// A section that is absent or left empty counts as an empty list, so callers can loop without
    /// a null check.
    /// </summary>
    internal static IReadOnlyList<YamlNode> Items(YamlNode? node) => node == null || node.isNull ? [] : node.items;

    /// <summary>The index of the parameter that the node names.</summary>
    internal static int FindParameter(YamlNode node, List<PuppetParameterData> parameters)
    {
        string id = node.text;
        // The match is exact and by ordinal, case included; ReadParameters refuses duplicate ids,
        // so at most one parameter fits.
        int index = parameters.FindIndex(parameter => parameter.id == id);
        return index >= 0 ? index : throw node.Error($"there is no parameter '{id}'");
    }

    private static List<PuppetParameterData> ReadParameters(YamlNode? list)
    {
        List<PuppetParameterData> parameters = [];
        foreach (YamlNode node in Items(list))
        {
            node.AllowOnly("id", "min", "max", "default", "eyeBlink", "mouth", "look");
            string id = node["id"].text;
            if (id.Length == 0 || id.Contains('/'))
                throw node["id"].Error("a parameter's id is a name without '/'");
            if (parameters.Exists(other => other.id == id))
                throw node["id"].Error($"there is already a parameter '{id}'");

            float minimum = node.Find("min")?.As<float>() ?? 0;
            float maximum = node.Find("max")?.As<float>() ?? 1;
            // Must precede the clamp below, which throws its own exception when min exceeds max.
            // An equal pair is refused too.
            if (!(maximum > minimum))
                throw node.Error($"the range of '{id}' is empty: max must be above min");
            // Without a written default the parameter rests at the value in its range nearest 0:
            // −1 to 1 gives 0, 2 to 5 gives 2, −3 to −1 gives −1. This fallback can't fail the
            // range check that follows.
            float fallback = Math.Clamp(0, minimum, maximum);
            float @default = node.Find("default")?.As<float>() ?? fallback;
            if (@default < minimum || @default > maximum)
                throw node["default"].Error($"the default of '{id}' lies outside its range");

            YamlNode? look = node.Find("look");
            look?.AllowOnly("axis", "factor");
            parameters.Add(new PuppetParameterData
            {
                id = id,
                minimum = minimum,
                maximum = maximum,
                defaultValue = @default,
                eyeBlink = node.Find("eyeBlink")?.As<bool>() ?? false,
                mouth = node.Find("mouth")?.As<bool>() ?? false,
                lookAxis = look == null ? null : look["axis"].As<PuppetLookAxis>(),
                lookFactor = look?.Find("factor")?.As<float>() ?? 1,
            });
        }
        return parameters;
    }

    private static PuppetSpringData ReadSpring(YamlNode node, List<PuppetParameterData> parameters)
    {
        node.AllowOnly("inputs", "outputs", "length", "stiffness", "damping");
        var spring = new PuppetSpringData
        {
            inputs = ReadLinks(node["inputs"], parameters),
            outputs = ReadLinks(node["outputs"], parameters),
            length = node.Find("length")?.As<float>() ?? 1,
            stiffness = node.Find("stiffness")?.As<float>() ?? 30,
            damping = node.Find("damping")?.As<float>() ?? 4,
        };
        if (!(spring.length > 0) || !(spring.stiffness > 0) || spring.damping < 0)
            throw node.Error("a spring needs a length and a stiffness above 0 and a damping that is not negative");
        // Two valid numbers can still overflow when divided: 1e30 over 1e-30 is infinite as a
        // float. The physics step uses this same quotient as its pull, and an infinite one would
        // turn the swing into NaN.
        if (!float.IsFinite(spring.stiffness / spring.length))
            throw node.Error("a spring's stiffness is too great for its length");
        return spring;
    }

    /// <summary>
    /// Serves inputs and outputs alike. An omitted weight is 1, and an empty list is refused.
    /// </summary>
    private static List<PuppetSpringLink> ReadLinks(YamlNode list, List<PuppetParameterData> parameters)
    {
        List<PuppetSpringLink> links = [];
        foreach (YamlNode node in list.items)
        {
            node.AllowOnly("parameter", "weight");
            links.Add(new PuppetSpringLink(FindParameter(node["parameter"], parameters), node.Find("weight")?.As<float>() ?? 1));
        }
        return links.Count > 0 ? links : throw list.Error("a spring needs at least one parameter here");
    }
}

/// <summary>Turns texels of a model's canvas (y down) into the root's local space (y up, in world units).</summary>
internal readonly record struct PuppetCanvas(Vector2 origin, float pixelsPerUnit)
{
    /// <summary>
    /// With the origin at (50, 200) and 100 pixels per unit, texel (150, 50) becomes (1, 1.5).
    /// </summary>
    public Vector3 ToLocal(Vector2 texel) => new((texel.x - origin.x) / pixelsPerUnit, (origin.y - texel.y) / pixelsPerUnit);

    /// <summary>
    /// An offset is the difference of two points, so the origin cancels out and only the scale and
    /// the y flip remain: (20, 10) at 100 pixels per unit gives (0.2, −0.1).
    /// </summary>
    public Vector3 OffsetToLocal(Vector2 offset) => new(offset.x / pixelsPerUnit, -offset.y / pixelsPerUnit);
}
