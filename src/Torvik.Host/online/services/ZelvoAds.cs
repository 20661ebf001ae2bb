public sealed class ZelvoAds
{
}
