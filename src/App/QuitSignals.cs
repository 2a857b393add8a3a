using System.Runtime.InteropServices;

namespace Vexa.App;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP (Ctrl+C, kill, logout, shutdown) into the player's quit: the frame loop ends,
/// the save gets its last writes and the game exits 0, instead of the runtime's default of ending at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    public QuitSignals(Action quit)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, ctx =>
                {
                    // A second signal while the game is closing ends it the usual way, in case closing hangs.
                    ctx.Cancel = _received == null;
                    _received ??= ctx.Signal.ToString();
                    quit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The signal that asked the game to stop, or null.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
