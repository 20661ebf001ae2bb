namespace Torvik.Engine;

/// <summary>The places in a frame where routines go on.</summary>
internal enum ResumePoint
{
    FixedStep,
    Frame,
    EndOfFrame,
}
