/*
 * Builds a tree of nodes by recursion from YamlDotNet's events: ReadNode hands lists and maps to
 * ReadItems and ReadEntries, which call it back one level deeper. An alias yields the node already
 * built for its anchor, shared rather than copied. Counts of nodes and depth run along, so that
 * what aliases add is bounded too. The event parser only moves forward, so an instance serves for
 * one ReadDocument call.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Torvik.Engine;

/// <summary>Turns YAML text into nodes. It bounds nesting and aliases, so that no file can exhaust stack or memory.</summary>
/// <param name="streamed">A key of the top map whose items are handed out one by one rather than kept.</param>
internal sealed class YamlParser(string text, string file, (string key, Action<YamlNode> take)? streamed = null)
{
    private const int MaxDepth = 200;
    private const int MaxAliasedNodes = 100_000;

    private readonly Parser parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, (YamlNode node, int size, int depth)> anchors = [];
    private int nodeCount;
    private int aliasedCount;
    private int deepest;

    public YamlNode ReadDocument()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new YamlNode(file, 1, null, isNull: true);

            YamlNode root = ReadNode(0);
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (YamlException failure)
        {
            throw new ContentException(file, failure.Start.Line, $"bad YAML: {failure.Message}");
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            // The scanner reports some broken texts this way, without a position.
            throw new ContentException(file, parser.Current?.End.Line ?? 1, $"bad YAML: {failure.Message}");
        }
    }

    private YamlNode ReadNode(int depth, Action<YamlNode>? takeItem = null)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return Resolve(alias, depth);

        NodeEvent start = parser.Consume<NodeEvent>();
        Reach(depth, start);
        int countBefore = nodeCount++;
        long line = start.Start.Line;
        YamlNode node = start switch
        {
            Scalar scalar => new YamlNode(file, line, scalar.Value, IsNull(scalar)),
            SequenceStart => new YamlNode(file, line, ReadItems(depth + 1, takeItem)),
            _ => new YamlNode(file, line, ReadEntries(depth + 1)),
        };

        // Registered only once its content is read, so an alias inside its own anchor finds
        // nothing and no cycle can form. The size counts the node itself: [a, b] is 3. The depth
        // is an upper bound, since deepest covers the whole document so far.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = (node, nodeCount - countBefore, start is Scalar ? 0 : deepest - depth);
        return node;
    }

    private List<YamlNode> ReadItems(int depth, Action<YamlNode>? takeItem)
    {
        List<YamlNode> items = [];
        takeItem ??= items.Add;
        while (!parser.TryConsume<SequenceEnd>(out _))
            takeItem(ReadNode(depth));
        return items;
    }

    private List<(YamlNode, YamlNode)> ReadEntries(int depth)
    {
        List<(YamlNode, YamlNode)> entries = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            YamlNode key = ReadNode(depth);
            if (!keys.Add(key.text))
                throw key.Error($"the key '{key.text}' is given twice");
            // The top map's entries are at depth 1. Only a list written out here uses the
            // callback, and its node then stays empty; an alias keeps its items.
            entries.Add((key, ReadNode(depth, depth == 1 && key.text == streamed?.key ? streamed.Value.take : null)));
        }
        return entries;
    }

    private YamlNode Resolve(AnchorAlias alias, int depth)
    {
        if (!anchors.TryGetValue(alias.Value, out var target))
            throw new ContentException(file, alias.Start.Line, $"no anchor '{alias.Value}' ends before this alias");

        Reach(depth + target.depth, alias);
        // Added here too, so that an enclosing anchor's size includes what its aliases stand for,
        // and nested aliases count in full.
        nodeCount += target.size;
        aliasedCount += target.size;
        return aliasedCount <= MaxAliasedNodes
            ? target.node
            : throw new ContentException(file, alias.Start.Line, "the aliases repeat too much");
    }

    private void Reach(int depth, ParsingEvent at)
    {
        // Runs before any children are read, so recursion stops in time: depth 200 passes, 201
        // throws.
        deepest = Math.Max(deepest, depth);
        if (depth > MaxDepth)
            throw new ContentException(file, at.Start.Line, "the values are nested too deeply");
    }

    /// <summary>
    /// Quoted "null" or "" has another style and stays a text.
    /// </summary>
    private static bool IsNull(Scalar scalar) => scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" };
}
