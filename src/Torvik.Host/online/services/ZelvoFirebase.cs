public sealed class ZelvoFirebase : Component
{
}
