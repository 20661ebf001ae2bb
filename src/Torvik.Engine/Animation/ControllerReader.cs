/*
 * Builds an AnimatorController from a parsed file in one pass over its layers. Read takes the
 * parameters first, because conditions look them up, and then each layer through ReadLayer.
 * ReadMachine walks the layer and its nested machines recursively and collects their states, while
 * transitions wait in a list until the layer's states are all known. One reader serves one file,
 * and its lists of behaviours and parameters grow across the layers.
 */
namespace Torvik.Engine;

/// <summary>Reads a controller file: integer parameters, and layers of states with their clips, behaviours and transitions.</summary>
internal sealed partial class ControllerReader
{
    private readonly AssetStore store;
    /// <summary>
    /// The originals of the whole controller; states and machines refer to them by index, so
    /// entries are only appended.
    /// </summary>
    private readonly List<StateMachineBehaviour> behaviours = [];
    private readonly List<(string name, int value)> parameters = [];
    /// <summary>
    /// Transitions of the layer being read, put off because they may lead to states further down
    /// the file.
    /// </summary>
    private readonly List<(AnimatorState state, YamlNode node)> unresolved = [];
    /// <summary>
    /// Runs on across layers, so no two states of a controller get the same number.
    /// </summary>
    private int stateCount;

    private ControllerReader(AssetStore store) => this.store = store;

    public static AnimatorController Read(YamlNode file, string name, AssetStore store)
    {
        file.AllowOnly("parameters", "layers");
        var reader = new ControllerReader(store);
        foreach ((YamlNode key, YamlNode value) in file.Find("parameters")?.entries ?? [])
            reader.parameters.Add((key.text, value.As<int>()));

        List<AnimatorControllerLayer> layers = [];
        foreach (YamlNode node in file["layers"].items)
        {
            AnimatorControllerLayer layer = reader.ReadLayer(node);
            if (layers.Exists(other => other.name == layer.name))
                throw node["name"].Error($"there is a layer '{layer.name}' already");
            layers.Add(layer);
        }
        return new AnimatorController([.. layers], [.. reader.parameters], [.. reader.behaviours]) { name = name };
    }

    private AnimatorControllerLayer ReadLayer(YamlNode node)
    {
        node.AllowOnly("name", "default", "behaviours", "states", "machines");
        var layer = new AnimatorControllerLayer(ReadName(node));
        ReadMachine(node, layer.root, layer);
        if (layer.states.Count == 0)
            throw node.Error($"the layer '{layer.name}' has no state");

        foreach ((AnimatorState state, YamlNode transitions) in unresolved)
            state.transitions = [.. transitions.items.Select(transition => ReadTransition(transition, layer))];
        // The next layer shares this list; entries left in it would be looked up again among the
        // wrong layer's states.
        unresolved.Clear();
        // Without a 'default' the first state read is taken. A machine's own states come before
        // those of machines within it, so a state directly in the layer goes first wherever
        // 'states' stands in the file.
        layer.defaultState = node.Find("default") is { } first ? FindState(first, layer) : layer.states[0];
        return layer;
    }

    /// <summary>Reads the behaviours, states and machines of a layer or of a machine within it.</summary>
    private void ReadMachine(YamlNode node, AnimatorStateMachine machine, AnimatorControllerLayer layer)
    {
        // This must come before the states and inner machines, as ReadState copies the behaviours
        // of each machine around a state.
        machine.behaviours = ReadBehaviours(node);
        foreach (YamlNode state in node.Find("states")?.items ?? [])
            ReadState(state, machine, layer);

        // Machine names need to differ only among siblings; the path tells apart equal names
        // elsewhere.
        List<string> names = [];
        foreach (YamlNode inner in node.Find("machines")?.items ?? [])
        {
            inner.AllowOnly("name", "behaviours", "states", "machines");
            string name = ReadName(inner);
            if (names.Contains(name))
                throw inner["name"].Error($"there is a machine '{name}' here already");
            names.Add(name);
            ReadMachine(inner, new AnimatorStateMachine($"{machine.fullPath}.{name}", machine), layer);
        }
    }

    private void ReadState(YamlNode node, AnimatorStateMachine machine, AnimatorControllerLayer layer)
    {
        node.AllowOnly("name", "clip", "speed", "behaviours", "transitions");
        var state = new AnimatorState(ReadName(node), machine, stateCount++);
        if (layer.states.Exists(other => other.fullPath == state.fullPath))
            throw node["name"].Error($"there is a state '{state.pathInLayer}' in this layer already");

        // 'clip: null' is the same as no clip.
        if (node.Find("clip") is { isNull: false } clip)
            state.clip = (AnimationClip)new ValueReader(store).ReadReference(clip, typeof(AnimationClip));
        // A missing speed means 1, while a written 0 is kept.
        state.speed = node.Find("speed")?.As<float>() is not { } speed ? 1
            : speed >= 0 ? speed : throw node["speed"].Error("a speed cannot be negative");

        // The state's own behaviours come first, then those of its machine, and so outwards to the
        // layer. With 0 and 1 on the layer, 2 on the machine and 3 on the state, the result is 3,
        // 2, 0, 1.
        List<int> all = [.. ReadBehaviours(node)];
        for (AnimatorStateMachine? outer = machine; outer != null; outer = outer.parent)
            all.AddRange(outer.behaviours);
        state.behaviours = [.. all];

        layer.states.Add(state);
        if (node.Find("transitions") is { } transitions)
            unresolved.Add((state, transitions));
    }

    /// <summary>Reads "behaviours: [Type, Type: {field: value}]" and returns the indices of the new originals.</summary>
    private int[] ReadBehaviours(YamlNode node)
    {
        List<int> indices = [];
        foreach (YamlNode item in node.Find("behaviours")?.items ?? [])
        {
            if (!item.isScalar && item.entries.Count != 1)
                throw item.Error("a behaviour is written as 'Type' or as 'Type: {field: value}'");

            YamlNode typeName = item.isScalar ? item : item.entries[0].key;
            var behaviour = (StateMachineBehaviour)ContentSchema.Create(BehaviourTypes.all.Find(typeName.text, typeName));
            behaviour.name = typeName.text;
            if (!item.isScalar)
                new ValueReader(store).ReadFields(item.entries[0].value, behaviour);
            // The count before adding is the index that the new behaviour gets.
            indices.Add(behaviours.Count);
            behaviours.Add(behaviour);
        }
        return [.. indices];
    }

    /// <summary>
    /// A '.' separates the parts of a path: a state 'A.B' would have the same path, and so the same
    /// hash, as a state 'B' in a machine 'A'.
    /// </summary>
    private static string ReadName(YamlNode node)
    {
        YamlNode name = node["name"];
        return name.text.Length > 0 && !name.text.Contains('.') ? name.text : throw name.Error("a name is not empty and has no '.'");
    }
}
