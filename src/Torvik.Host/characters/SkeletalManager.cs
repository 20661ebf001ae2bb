/// <summary>Laid out; built next.</summary>
public sealed class SkeletalManager : Component
{
}
