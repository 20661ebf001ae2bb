public sealed class ZelvoFacebook : Component
{
}
