using System.Runtime.InteropServices;

namespace Vexa.Server;

/// <summary>SIGINT and SIGTERM both stop the server in good order.</summary>
public sealed class StopSignals : IDisposable
{
    private const int SigInt = 2;
    private static readonly IntPtr Default = IntPtr.Zero, Ignore = new(1);
    private readonly PosixSignalRegistration _interrupt, _terminate;

    public StopSignals(Action stop)
    {
        void Handle(PosixSignalContext c)
        {
            c.Cancel = true;
            stop();
        }
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    /// <summary>
    /// A server started in the background by a shell inherits SIGINT as ignored, and the runtime then leaves it
    /// ignored: an interrupt from a script did nothing. On Linux the process starts itself again in its own
    /// place (same process id and arguments) with SIGINT back to the default, so the runtime hears it.
    /// </summary>
    public static void MakeInterruptible()
    {
        if (!OperatingSystem.IsLinux() || !InterruptIgnored() || Environment.ProcessPath is not { } exe) return;
        string[] argv;
        try
        {
            argv = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');
        }
        catch (IOException)
        {
            return;
        }
        Signal(SigInt, Default);
        Exec(exe, [.. argv, null]);
        // Still here: the exec failed; keep the interrupt as it was rather than let it kill the server.
        Signal(SigInt, Ignore);
    }

    private static bool InterruptIgnored()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                    return (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << (SigInt - 1))) != 0;
        }
        catch (IOException) { }
        return false;
    }

    [DllImport("libc", EntryPoint = "signal")]
    private static extern IntPtr Signal(int signal, IntPtr handler);

    [DllImport("libc", EntryPoint = "execv")]
    private static extern int Exec(string path, string?[] argv);

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }
}
