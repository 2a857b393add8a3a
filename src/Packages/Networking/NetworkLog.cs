using LiteNetLib;

namespace Vexa.Packages.Networking;

/// <summary>Keeps the transport's own diagnostics off the console: a stranger's junk datagrams would
/// otherwise print a line each. Warnings and errors go to <see cref="Sink"/> when one is set.</summary>
public static class NetworkLog
{
    public static Action<string>? Sink { get; set; }

    private sealed class Logger : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            if (level < NetLogLevel.Warning || Sink is not { } sink) return;
            try { sink("network: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args)); }
            catch (FormatException) { sink("network: " + str); }
        }
    }

    public static void Route() => NetDebug.Logger ??= new Logger();
}
