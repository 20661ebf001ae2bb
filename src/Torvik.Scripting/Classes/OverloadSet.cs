namespace Torvik.Scripting;

/// <summary>The overloads under one name. A call goes to the one that its arguments suit best; of equals, the first.</summary>
/// <param name="inherited">Those of a base class, which are tried when none of these fits.</param>
internal sealed class OverloadSet(List<Overload> overloads, OverloadSet? inherited = null)
{
    public void Add(Overload overload) => overloads.Add(overload);

    /// <exception cref="LuaException">The arguments fit none.</exception>
    public int Invoke(LuaStack stack) => Choose(stack)?.Invoke(stack) ?? throw new LuaException(Complain(stack));

    private Overload? Choose(LuaStack stack)
    {
        Overload? best = null;
        int lowest = Cost.NoFit;
        foreach (Overload overload in overloads)
        {
            int cost = overload.CostOfArguments(stack);
            if (cost < lowest)
                (best, lowest) = (overload, cost);
        }
        return best ?? inherited?.Choose(stack);
    }

    private string Complain(LuaStack stack)
    {
        if (overloads.Count == 0)
            return "scripts cannot make one";

        int count = stack.count;
        List<Overload> likely = overloads.FindAll(overload => overload.Takes(count));
        if (likely.Count == 1 || overloads.Count == 1 || !overloads[0].FitsReceiver(stack))
            return (likely.FirstOrDefault() ?? overloads[0]).Complain(stack);

        List<string> given = [];
        for (int index = overloads[0].hasReceiver ? 2 : 1; index <= count; index++)
            given.Add(stack.Describe(index));
        return $"no overload takes ({string.Join(", ", given)}); there are {string.Join(" ", overloads)}";
    }
}
