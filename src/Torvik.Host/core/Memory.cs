using System.Runtime.CompilerServices;

namespace Torvik;

public static class Memory
{
    /// <summary>Where an object lies at this moment; the garbage collector may move it.</summary>
    public static string GetAddress(object? o) => $"0x{Unsafe.As<object?, nint>(ref o):X}";
}
