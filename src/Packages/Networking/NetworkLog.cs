using System.Diagnostics;
using System.Globalization;
using LiteNetLib;

namespace Vexa.Packages.Networking;

/// <summary>Keeps the transport's own diagnostics off the console: warnings and errors go to <see cref="Sink"/>
/// when one is set, summed per second. A stranger's junk datagrams make the transport warn once per datagram
/// ("DataReceived: bad!"); each kind of line is written the first time in a second, and how many more came is
/// written once that second is over.</summary>
public static class NetworkLog
{
    public static Action<string>? Sink { get; set; }

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Repeats = new();
    private static long _second = long.MinValue;

    private sealed class Logger : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            if (level < NetLogLevel.Warning || Sink == null) return;
            string line;
            try { line = "network: " + string.Format(CultureInfo.InvariantCulture, str, args); }
            catch (FormatException) { line = "network: " + str; }
            Write(str, line);
        }
    }

    public static void Route() => NetDebug.Logger ??= new Logger();

    /// <summary>Writes what the last second held back; the room server calls it every turn, a line arrives otherwise.</summary>
    public static void Flush()
    {
        List<string>? held = null;
        lock (Gate)
        {
            long second = Stopwatch.GetTimestamp() / Stopwatch.Frequency;
            if (second == _second) return;
            _second = second;
            foreach (var (kind, more) in Repeats)
                if (more > 0) (held ??= new()).Add($"network: {more.ToString(CultureInfo.InvariantCulture)} more \"{kind}\" in the last second");
            Repeats.Clear();
        }
        if (held != null && Sink is { } sink) held.ForEach(sink);
    }

    private static void Write(string kind, string line)
    {
        Flush();
        bool first;
        lock (Gate)
        {
            first = !Repeats.TryGetValue(kind, out int more);
            Repeats[kind] = first ? 0 : more + 1;
        }
        if (first) Sink?.Invoke(line);
    }
}
