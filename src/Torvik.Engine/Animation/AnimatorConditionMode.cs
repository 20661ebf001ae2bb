namespace Torvik.Engine;

/// <summary>How a transition's condition compares an integer parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    Equals,
    NotEqual,
    Greater,
    Less,
}
