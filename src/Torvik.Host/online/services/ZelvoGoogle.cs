public sealed class ZelvoGoogle : Component
{
}
