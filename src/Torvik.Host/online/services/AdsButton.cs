public sealed class AdsButton : Component
{
}
