namespace Torvik.Engine;

/// <summary>
/// Opens something to content files and to the copying of templates, as public fields are already: a property, a
/// private field, or a plain class or struct that such members may hold.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ContentAttribute : Attribute;
