using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vintermoor.Desktop.Audio;

/// <summary>Stops ALSA from printing its own account of a missing sound card; the failure still reaches us through SDL.</summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        // The library is never freed, or it would forget the handler.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    // The caller clears its own arguments away, so a handler need not declare them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
