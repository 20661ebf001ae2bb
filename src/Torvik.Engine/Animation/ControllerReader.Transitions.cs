/*
 * Reads the transitions of a layer's states and finds the states and parameters that they name.
 * ReadTransition builds one from its node, with ReadCondition for each entry under 'when'. Both
 * rely on earlier work: the controller's parameters must be in the list already, and FindState
 * sees only the states that the layer holds by then.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvik.Engine;

internal sealed partial class ControllerReader
{
    private const string ConditionForm = "a condition is written 'Parameter == 1', with ==, !=, > or <";

    private static readonly Dictionary<string, AnimatorConditionMode> Operators = new()
    {
        ["=="] = AnimatorConditionMode.Equals,
        ["!="] = AnimatorConditionMode.NotEqual,
        [">"] = AnimatorConditionMode.Greater,
        ["<"] = AnimatorConditionMode.Less,
    };

    private AnimatorStateTransition ReadTransition(YamlNode node, AnimatorControllerLayer layer)
    {
        node.AllowOnly("to", "exitTime", "when", "duration");
        var transition = new AnimatorStateTransition
        {
            destination = FindState(node["to"], layer),
            exitTime = node.Find("exitTime") is { } exitTime ? NotNegative(exitTime) : null,
            conditions = [.. node.Find("when")?.items.Select(ReadCondition) ?? []],
            duration = node.Find("duration") is { } duration ? NotNegative(duration) : 0,
        };
        // An exitTime of 0 counts as given. With neither part the transition would be due at once,
        // since nothing in IsDue could refuse it.
        return transition.exitTime != null || transition.conditions.Length > 0
            ? transition
            : throw node.Error("a transition needs an exitTime, conditions under 'when', or both");
    }

    private AnimatorCondition ReadCondition(YamlNode node)
    {
        // 'Mood>-1' gives Mood, > and -1. 'Mood >= 2' does not match, because after the > only
        // spaces, a sign or digits may follow. A number too large for an int matches but fails to
        // parse, with the same error.
        Match parts = Regex.Match(node.text, @"^\s*([^\s=!<>]+)\s*(==|!=|>|<)\s*([+-]?[0-9]+)\s*$");
        if (!parts.Success || !int.TryParse(parts.Groups[3].Value, CultureInfo.InvariantCulture, out int threshold))
            throw node.Error(ConditionForm);

        string name = parts.Groups[1].Value;
        // The condition stores the parameter's position, not its name, so the list must keep its
        // order up to the finished controller.
        int parameter = parameters.FindIndex(candidate => candidate.name == name);
        if (parameter < 0)
        {
            string known = parameters.Count == 0 ? "none" : string.Join(", ", parameters.Select(candidate => candidate.name));
            throw node.Error($"there is no parameter '{name}'; the controller's parameters are {known}");
        }
        return new AnimatorCondition(parameter, Operators[parts.Groups[2].Value], threshold);
    }

    /// <summary>Finds a state by its path below the layer, or by its name alone where that is unique.</summary>
    private static AnimatorState FindState(YamlNode node, AnimatorControllerLayer layer)
    {
        string wanted = node.text;
        // An exact path wins before names are counted, so a state whose path is just this name is
        // found even where others share the name.
        if (layer.states.Find(state => state.pathInLayer == wanted) is { } exact)
            return exact;

        List<AnimatorState> named = layer.states.FindAll(state => state.name == wanted);
        return named.Count switch
        {
            1 => named[0],
            0 => throw node.Error($"there is no state '{wanted}' in the layer '{layer.name}'"),
            _ => throw node.Error($"several states of '{layer.name}' are named '{wanted}'; write a path such as '{named[0].pathInLayer}'"),
        };
    }

    private static float NotNegative(YamlNode node) =>
        node.As<float>() is >= 0 and var value ? value : throw node.Error("this cannot be negative");
}
