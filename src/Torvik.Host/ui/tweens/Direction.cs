namespace Vossel;

/// <summary>Which way a tween plays; <see cref="Toggle"/> reverses the way it plays now.</summary>
public enum Direction
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}
