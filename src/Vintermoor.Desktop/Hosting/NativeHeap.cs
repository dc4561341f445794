using System.Runtime.InteropServices;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Keeps glibc's allocator from hoarding what the graphics driver and the decoders have freed.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThreshold = -3, ArenaMax = -8;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        // Left alone, it gives each of some forty threads a heap of its own, and soon serves whole pictures from those heaps,
        // where freeing them returns nothing to the system.
        var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)address;
        setOption(ArenaMax, 2);
        setOption(MmapThreshold, 256 * 1024);
    }
}
