public sealed class ZelvoAnalytics
{
}
