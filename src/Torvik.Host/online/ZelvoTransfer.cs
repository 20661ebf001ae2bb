public sealed class ZelvoTransfer
{
}
