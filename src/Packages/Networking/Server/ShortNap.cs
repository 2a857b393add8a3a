using System.Runtime.InteropServices;

namespace Vexa.Packages.Networking.Server;

/// <summary>Naps shorter than a millisecond where the system has them (Linux), a millisecond elsewhere: a
/// loop that slept a whole one would add it to every state it relays or times.</summary>
public static class ShortNap
{
    [DllImport("libc", EntryPoint = "usleep")]
#pragma warning disable SYSLIB1054 // a plain blittable call: the generated form would need unsafe code in this project
    private static extern int USleep(uint microseconds);
#pragma warning restore SYSLIB1054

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
