using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The software GL driver mallocs and frees several megabytes every frame. By default glibc hands the
/// top of the heap back to the system on each free and faults it in again (zeroed) on the next frame,
/// which cost about a quarter of the draw thread. Keeping freed memory in the process avoids that.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, TopPad = -2, MmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(TrimThreshold, 512 << 20);
            MallOpt(TopPad, 64 << 20);
            // Blocks up to 32 MB come from the heap rather than fresh mappings (a 1080p frame is 8 MB).
            MallOpt(MmapThreshold, 32 << 20);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator has its own policy.
        }
    }
}
