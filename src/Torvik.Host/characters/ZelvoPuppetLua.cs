/// <summary>Laid out; built next.</summary>
public sealed class ZelvoPuppetLua : Component
{
}
