namespace Torvik.Engine;

/// <summary>A comparison of one of a controller's integer parameters, by its index, with a threshold.</summary>
internal readonly record struct AnimatorCondition(int parameter, AnimatorConditionMode mode, int threshold)
{
    public bool Holds(int[] parameters) => mode switch
    {
        AnimatorConditionMode.Equals => parameters[parameter] == threshold,
        AnimatorConditionMode.NotEqual => parameters[parameter] != threshold,
        AnimatorConditionMode.Greater => parameters[parameter] > threshold,
        _ => parameters[parameter] < threshold,
    };
}
