/*
 * Finds methods by name through reflection and calls them, logging what they throw. Deliver gets
 * the cached candidates from HandlersOf, calls the first that fits the argument, and starts a
 * returned iterator as a routine on the receiver. Invoke also serves callers that already hold the
 * method, such as the wired calls of events.
 */
using System.Reflection;

namespace Torvik.Engine;

/// <summary>Calls methods of components by name.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), MethodInfo[]> Handlers = [];

    /// <summary>Returns whether the component has a fitting method. One that is an iterator starts as a routine.</summary>
    public static bool Deliver(Component receiver, string methodName, object? argument)
    {
        foreach (MethodInfo method in HandlersOf(receiver.GetType(), methodName))
        {
            ParameterInfo[] parameters = method.GetParameters();
            // For the argument 5, a method that takes a string is passed over and one that takes
            // an int is called; one without parameters comes last and fits any argument.
            if (parameters.Length == 1 && !Accepts(parameters[0].ParameterType, argument))
                continue;

            if (Invoke(method, receiver, parameters.Length == 1 ? [argument] : []) is System.Collections.IEnumerator steps)
                receiver.StartRoutine(steps);
            // A method that threw counts as delivered too: Invoke has logged the failure and
            // returned null.
            return true;
        }
        return false;
    }

    /// <summary>Calls a method and logs what it throws.</summary>
    public static object? Invoke(MethodInfo method, object target, object?[] arguments)
    {
        try
        {
            return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>
    /// Nothing is converted, so an int does not fit a float parameter.
    /// </summary>
    private static bool Accepts(Type type, object? argument) =>
        argument == null ? !type.IsValueType : type.IsInstanceOfType(argument);

    /// <summary>The methods of that name, those with a parameter first.</summary>
    private static MethodInfo[] HandlersOf(Type type, string methodName)
    {
        if (!Handlers.TryGetValue((type, methodName), out MethodInfo[]? handlers))
        {
            // GetMember reads a trailing asterisk as a prefix search, hence the second check of
            // the name. An empty result is cached as well.
            Handlers[(type, methodName)] = handlers =
            [
                .. type.Lineage().SelectMany(declaring => declaring.GetMember(methodName, MemberTypes.Method, Declared))
                    .Cast<MethodInfo>()
                    .Where(method => method.Name == methodName && !method.IsGenericMethod && method.GetParameters().Length <= 1)
                    .OrderByDescending(method => method.GetParameters().Length),
            ];
        }
        return handlers;
    }
}
