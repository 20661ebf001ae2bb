namespace Torvik.Engine;

/// <summary>What a hand-held device offers besides its screen: vibration and the activity indicator.</summary>
public static class Handheld
{
}
