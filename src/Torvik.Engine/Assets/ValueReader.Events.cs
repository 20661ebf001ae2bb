/*
 * Builds an event from the calls listed in content. Each call is resolved by reflection when the
 * event is wired: ReadReference finds the target, then a public method or property setter with
 * fitting parameters is chosen, so a wrong name fails during loading. In the resulting call, null
 * arguments stand for those of the event, and an array holds fixed ones.
 */
using System.Reflection;

namespace Torvik.Engine;

internal sealed partial class ValueReader
{
    private GameEventBase ReadEvent(YamlNode node, Type type)
    {
        var gameEvent = (GameEventBase)ContentSchema.Create(type);
        // The event has to exist first, because its argument types decide which overloads fit.
        gameEvent.Wire(node.items.Select(call => ReadCall(call, gameEvent.argumentTypes)));
        return gameEvent;
    }

    /// <summary>Reads {target, call or set, with}. Without "with", the method takes the event's arguments or none.</summary>
    private GameEventBase.WiredCall ReadCall(YamlNode node, Type[] eventTypes)
    {
        node.AllowOnly("target", "call", "set", "with");
        Object target = ReadReference(node["target"], typeof(Object));
        YamlNode member = node.Find("set") ?? node["call"];
        MethodInfo[] candidates = MethodsNamed(target.GetType(), member.text, isSetter: node.Find("set") != null);

        if (node.Find("with") is { } argument)
        {
            // The first method with one parameter sets the type that "with" is read as; other
            // overloads are not tried.
            if (Array.Find(candidates, method => method.GetParameters().Length == 1) is { } given)
                return new(target, given, [Read(argument, given.GetParameters()[0].ParameterType)]);
        }
        else
        {
            // Forwarding comes first: for an event with a string, Show(string) wins over Show().
            if (Array.Find(candidates, method => Takes(method, eventTypes)) is { } forwarded)
                return new(target, forwarded, null);
            if (Array.Find(candidates, method => Takes(method, [])) is { } plain)
                return new(target, plain, []);
        }
        throw member.Error($"{target.GetType().Name} has no public '{member.text}' that fits this call");
    }

    private static MethodInfo[] MethodsNamed(Type type, string name, bool isSetter) =>
        Array.FindAll(
            type.GetMethods(BindingFlags.Instance | BindingFlags.Public),
            method => method.Name == (isSetter ? "set_" + name : name) && !method.IsGenericMethod);

    /// <summary>
    /// Zip stops at the shorter list, so the lengths must be compared too. A parameter may be wider
    /// than the event's type, such as object for string.
    /// </summary>
    private static bool Takes(MethodInfo method, Type[] types) =>
        method.GetParameters() is var parameters
        && parameters.Length == types.Length
        && parameters.Zip(types).All(pair => pair.First.ParameterType.IsAssignableFrom(pair.Second));
}
