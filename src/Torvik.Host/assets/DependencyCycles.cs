namespace Torvik;

/// <summary>Finds bundles that depend on themselves by way of others. Their loads would wait for each other for ever.</summary>
public static class DependencyCycles
{
    /// <summary>
    /// Yields cycles as paths such as [a, b, a]. Without the last link of each, no cycle is left. A table's chains can be
    /// longer than the call stack allows, so the walk keeps its own.
    /// </summary>
    public static IEnumerable<string[]> Find(IEnumerable<string> names, Func<string, IEnumerable<string>> dependenciesOf)
    {
        Dictionary<string, bool> isOnPath = [];
        Stack<(string name, IEnumerator<string> rest)> path = new();
        foreach (string start in names.Where(name => !isOnPath.ContainsKey(name)))
        {
            Enter(start);
            while (path.TryPeek(out var step))
            {
                if (!step.rest.MoveNext())
                    isOnPath[path.Pop().name] = false;
                else if (!isOnPath.TryGetValue(step.rest.Current, out bool closesCycle))
                    Enter(step.rest.Current);
                else if (closesCycle)
                    yield return CycleTo(step.rest.Current);
            }
        }

        void Enter(string name)
        {
            isOnPath[name] = true;
            path.Push((name, dependenciesOf(name).GetEnumerator()));
        }

        string[] CycleTo(string name) =>
            [name, .. path.Select(step => step.name).TakeWhile(other => other != name).Reverse(), name];
    }

    public static string Describe(string[] cycle) => $"bundles depend on each other in a cycle: {string.Join(" -> ", cycle)}";
}
