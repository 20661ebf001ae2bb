namespace Torvik.Engine;

/// <summary>Whether a direction is meant in the world or along an object's own axes.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
