public sealed class UtilTelMess
{
}
