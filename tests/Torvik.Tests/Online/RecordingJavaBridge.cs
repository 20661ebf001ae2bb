namespace Torvik.Tests;

/// <summary>A Java bridge that writes down every call, answers from a table, and throws where a test says.</summary>
public sealed class RecordingJavaBridge : IJavaBridge
{
    private long lastHandle;

    public List<string> calls { get; } = [];

    /// <summary>Answers by method name; a method not listed answers null, "getInstance" a new object.</summary>
    public Dictionary<string, object?> answers { get; } = [];

    /// <summary>A method of this name throws a Java exception.</summary>
    public string? failing { get; set; }

    public HashSet<long> held { get; } = [];

    public JavaObject New(string className, params ReadOnlySpan<object?> arguments)
    {
        var made = new JavaObject(++lastHandle, className);
        held.Add(made.handle);
        calls.Add($"new {className}({Texts(arguments)}) #{made.handle}");
        return made;
    }

    public object? Call(JavaObject target, string method, params ReadOnlySpan<object?> arguments)
    {
        calls.Add($"#{target.handle}.{method}({Texts(arguments)})");
        return Answer(method);
    }

    public object? CallStatic(string className, string method, params ReadOnlySpan<object?> arguments)
    {
        calls.Add($"{className}.{method}({Texts(arguments)})");
        return method == "getInstance" ? New(className) : Answer(method);
    }

    public void Release(JavaObject reference)
    {
        Assert.True(held.Remove(reference.handle), $"#{reference.handle} released twice");
        calls.Add($"release #{reference.handle}");
    }

    private object? Answer(string method) =>
        method == failing ? throw new JavaException("java.lang.IllegalStateException", method) : answers.GetValueOrDefault(method);

    private static string Texts(ReadOnlySpan<object?> arguments)
    {
        var texts = new List<string>();
        foreach (object? argument in arguments)
        {
            texts.Add(argument switch
            {
                null => "null",
                string text => $"'{text}'",
                JavaObject java => $"#{java.handle}",
                _ => argument.ToString()!,
            });
        }
        return string.Join(", ", texts);
    }
}
