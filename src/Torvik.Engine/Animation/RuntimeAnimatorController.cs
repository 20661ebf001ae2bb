namespace Torvik.Engine;

/// <summary>What an animator runs.</summary>
public abstract class RuntimeAnimatorController : Object;
