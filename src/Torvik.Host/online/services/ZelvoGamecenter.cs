public sealed class ZelvoGamecenter : Component
{
}
