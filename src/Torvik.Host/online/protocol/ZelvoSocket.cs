public sealed class ZelvoSocket : Component
{
}
