using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Torvik.Desktop;

/// <summary>
/// ALSA writes its own complaints to the console, several lines when a machine has no sound card. The game says in one
/// line of its log what comes of it, so these are dropped.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // The handler is variadic in C; arguments that it does not name are the caller's to clean up.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
