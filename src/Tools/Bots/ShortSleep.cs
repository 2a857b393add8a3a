using System.Runtime.InteropServices;

namespace Vexa.Tools.Bots;

/// <summary>Naps shorter than a millisecond: a bot thread that slept a whole one would add it to every latency it measures.</summary>
public static partial class ShortSleep
{
    [LibraryImport("libc", EntryPoint = "usleep")]
    private static partial int USleep(uint microseconds);

    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Microseconds(int us)
    {
        if (!_unavailable)
        {
            try
            {
                USleep((uint)us);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
            }
        }
        Thread.Sleep(1);
    }
}
