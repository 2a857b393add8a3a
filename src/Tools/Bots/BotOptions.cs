/*
 * Holds the load tool's settings, with defaults in the property initialisers that Parse overwrites
 * from the command line. Each option's text goes through a small converter that checks it and
 * throws ArgumentException, so the object Parse returns has passed the range checks. Rules that
 * span two options are checked only after the last argument is read. BotSwarm reads the result,
 * keeps what concerns the whole run and passes the rest to the bots in a BotSettings.
 */
using System.Globalization;
using Vexa.Game.Multiplayer.Room;
using Vexa.Game.State;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Tools.Bots;

/// <summary>The load tool's command line.</summary>
public sealed class BotOptions
{
    /// <summary>
    /// The defaults in this text are written by hand, apart from the initialisers below, so change
    /// both together.
    /// </summary>
    public const string Usage = """
        vexa-bots [options]
          --server HOST:PORT     room server to load (default 127.0.0.1:27690); a comma-separated list for a
                                 cluster: each bot starts on one, and one that lost its server comes back through the next
          --bots N               bots to run (default 120)
          --duration S           seconds to run, ramp-up included (default 60)
          --ramp-up S            seconds over which the bots connect (default 10)
          --stay S               mean seconds a bot stays in a room before it leaves and comes back; 0 never (default 90)
          --away S               seconds a leaving bot stays out (default 3)
          --lobbies LIST         comma-separated lobbies the bots spread over (default FreeRide)
          --threads N            threads driving the bots (default 8)
          --report-every S       seconds between report lines (default 10)
          --server-pid PID       the server process whose CPU and memory to report (default: the local owner of the port)
          --game-version TEXT    version string to connect with (default: this build's)
          --seed N               seed for paths, looks and timings (default 1)
          --unaligned            send at random phases instead of on the room's tick (a game that ignores it)
          --verbose              print each unexpected disconnect and the transport's warnings
          --help                 show this text
        """;

    /// <summary>The servers bots connect to first: one, or several servers of a cluster.</summary>
    public (string Host, int Port)[] Servers { get; private set; } = [("127.0.0.1", NetLimits.DefaultPort)];
    public int Bots { get; private set; } = 120;
    public double Duration { get; private set; } = 60;
    /// <summary>
    /// Bot i starts at RampUp * i / Bots seconds: with 120 bots over 10 s, one starts about every
    /// 83 ms.
    /// </summary>
    public double RampUp { get; private set; } = 10;
    /// <summary>
    /// Each visit lasts between 0.5 and 1.5 times this, so 90 gives 45 to 135 s. At 0 the bots'
    /// leave check is off.
    /// </summary>
    public double Stay { get; private set; } = 90;
    /// <summary>
    /// Spread like Stay: 3 gives absences of 1.5 to 4.5 s, cut to 1 s at most for those that begin
    /// while the swarm is settling.
    /// </summary>
    public double Away { get; private set; } = 3;
    /// <summary>
    /// Must hold at least one name, because bots pick theirs by index modulo the length.
    /// </summary>
    public string[] Lobbies { get; private set; } = [LobbyNames.For(LevelModes.FreeRide, 0, 0)];
    public int Threads { get; private set; } = 8;
    public double ReportEvery { get; private set; } = 10;
    /// <summary>
    /// Null leaves the search to BotSwarm, which looks up the owner of the first server's port if
    /// that host is local.
    /// </summary>
    public int? ServerPid { get; private set; }
    public string GameVersion { get; private set; } = RoomServerOptions.DefaultGameVersion;
    /// <summary>
    /// Each bot mixes its index into this, so bots differ within a run while each bot's random
    /// sequence starts the same for the same seed.
    /// </summary>
    public int Seed { get; private set; } = 1;
    public bool Verbose { get; private set; }
    public bool Unaligned { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a clear message on bad input.</summary>
    public static BotOptions Parse(string[] args)
    {
        var o = new BotOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--server":
                    // Blank entries are dropped before Address sees them, so "a:1,,b" gives two
                    // servers, the second on the default port.
                    o.Servers = Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Address).ToArray();
                    // A lone "," leaves no entries. An empty array would break the bots' modulo
                    // over the servers and the swarm's use of the first one.
                    if (o.Servers.Length == 0) throw new ArgumentException("--server needs HOST:PORT");
                    break;
                case "--bots": o.Bots = Int(a, Next(), 1, 20_000); break;
                case "--duration": o.Duration = Seconds(a, Next(), 1, 86_400); break;
                case "--ramp-up": o.RampUp = Seconds(a, Next(), 0, 3600); break;
                case "--stay": o.Stay = Seconds(a, Next(), 0, 86_400); break;
                case "--away": o.Away = Seconds(a, Next(), 0, 600); break;
                case "--lobbies": o.Lobbies = LobbyList(Next()); break;
                case "--threads": o.Threads = Int(a, Next(), 1, 256); break;
                case "--report-every": o.ReportEvery = Seconds(a, Next(), 1, 3600); break;
                case "--server-pid": o.ServerPid = Int(a, Next(), 1, int.MaxValue); break;
                case "--game-version": o.GameVersion = Text(a, Next()); break;
                case "--seed": o.Seed = Int(a, Next(), 0, int.MaxValue); break;
                case "--verbose": o.Verbose = true; break;
                case "--unaligned": o.Unaligned = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // Checked after the loop so that the order of options does not matter. Defaults count too:
        // "--duration 8" alone throws, because the ramp-up is still 10.
        if (o.RampUp >= o.Duration) throw new ArgumentException("--ramp-up must be shorter than --duration");
        return o;
    }

    private static (string, int) Address(string v)
    {
        // Splits at the last colon. Without one, the whole text is the host and the port is the
        // default; with one, the port must be there, so "localhost:" fails in Int on an empty
        // number.
        int colon = v.LastIndexOf(':');
        string host = colon < 0 ? v : v[..colon];
        int port = colon < 0 ? NetLimits.DefaultPort : Int("--server", v[(colon + 1)..], 1, 65535);
        if (host.Length == 0) throw new ArgumentException($"--server needs HOST:PORT, got '{v}'");
        return (host, port);
    }

    /// <summary>
    /// One name that is too long rejects the whole list. Duplicates are kept and act as weights:
    /// "A,A,B" sends two bots of every three to A.
    /// </summary>
    private static string[] LobbyList(string v)
    {
        var names = v.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (names.Length == 0 || names.Any(n => n.Length > NetLimits.MaxLobbyChars))
            throw new ArgumentException($"--lobbies needs names of 1 to {NetLimits.MaxLobbyChars} characters, got '{v}'");
        return names;
    }

    private static int Int(string opt, string v, int min, int max) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{opt} needs a whole number from {min} to {max}, got '{v}'");

    /// <summary>
    /// Takes fractions and exponents with a decimal point whatever the machine's culture, such as
    /// "1.5" or "1e2". "NaN" may parse but fails both comparisons, so it is rejected like a value
    /// out of range.
    /// </summary>
    private static double Seconds(string opt, string v, double min, double max) =>
        double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= min && s <= max
            ? s
            : throw new ArgumentException($"{opt} needs seconds from {min} to {max}, got '{v}'");

    /// <summary>
    /// Counts characters only; the upper limit is the same protocol constant that the server's
    /// --game-version is held to.
    /// </summary>
    private static string Text(string opt, string v) =>
        v.Length is > 0 and <= NetLimits.MaxVersionChars ? v : throw new ArgumentException($"{opt} needs a text of 1 to {NetLimits.MaxVersionChars} characters");
}
