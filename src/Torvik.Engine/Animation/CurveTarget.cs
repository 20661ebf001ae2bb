namespace Torvik.Engine;

/// <summary>A curve of a clip, bound to the object or component of one animator that it drives.</summary>
internal readonly record struct CurveTarget(Object owner, Action<Object, float> set, AnimationCurve curve);
