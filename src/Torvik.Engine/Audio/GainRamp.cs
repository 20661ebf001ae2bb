namespace Torvik.Engine;

/// <summary>The gains of the two output channels across a block, moving evenly from the last block's to this one's.</summary>
internal readonly struct GainRamp(float fromLeft, float fromRight, float toLeft, float toRight, int frames)
{
    public readonly float left = fromLeft;
    public readonly float right = fromRight;
    public readonly float stepLeft = (toLeft - fromLeft) / frames;
    public readonly float stepRight = (toRight - fromRight) / frames;
}
