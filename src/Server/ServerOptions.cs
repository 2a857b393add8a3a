/*
 * Turns the server's argument array into a RoomServerOptions, two console flags and a stats
 * interval. One pass runs left to right: each option either sets a flag or pulls the argument
 * after it through a local function, and that text goes through a check before it is stored.
 * Options that are not given keep the defaults of RoomServerOptions. The first bad argument ends
 * the parse with an ArgumentException, so a caller gets a complete result or none.
 */
using System.Globalization;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Server;

/// <summary>The dedicated server's command line.</summary>
public static class ServerOptions
{
    public const string Usage = """
        vexa-server [options]
          --port N                 UDP port to listen on (default 27690)
          --loopback               listen on 127.0.0.1 only (default: every address)
          --max-rooms N            rooms open at once (default 500)
          --room-size N            players a room holds, at most 12 (default 12)
          --max-connections N      players connected at once (default 4000)
          --max-per-address N      connections from one address (default 16)
          --states-per-second N    state packets one player may send a second (default 40)
          --calls-per-second N     remote calls (chat lines, challenges) one player may send a second (default 10)
          --max-objects N          networked objects one player may have alive at once (default 8)
          --spawns-per-second N    objects one player may create a second (default 4)
          --spawn-burst N          objects one player may create at once before the rate applies (default 8)
          --refusals N             refused messages (forged, over a limit, out of bounds) that disconnect a
                                   player when they fall within the refusal window (default 20)
          --refusal-window S       seconds of that window (default 10)
          --hold-ms N              longest a room's first state waits for the others of its tick (default 2)
          --game-version TEXT      version string games must connect with (default: this build's)
          --stats-every S          print players, rooms, states relayed and memory every S seconds (default: never)
          --quiet                  no log lines on the console
          --help                   show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a clear message on bad input.</summary>
    public static (RoomServerOptions Options, bool Help, bool Quiet) Parse(string[] args) => Parse(args, out _);

    /// <summary>As <see cref="Parse(string[])"/>, with the seconds between stats lines (0: none).</summary>
    public static (RoomServerOptions Options, bool Help, bool Quiet) Parse(string[] args, out int statsEvery)
    {
        var o = new RoomServerOptions();
        bool help = false, quiet = false;
        statsEvery = 0;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value taken here is not read again as an option.
            // It takes whatever comes next: "--port --quiet" hands "--quiet" to Int, which rejects
            // it.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--port": o.Port = Int(a, Next(), 1, 65535); break;
                case "--loopback": o.LoopbackOnly = true; break;
                case "--max-rooms": o.MaxRooms = Int(a, Next(), 1, 100_000); break;
                // The ceiling comes from the protocol constant while the usage text spells out 12,
                // so a change to one needs a change to the other.
                case "--room-size": o.MaxPlayersPerRoom = Int(a, Next(), 1, NetLimits.MaxPlayersPerRoom); break;
                case "--max-connections": o.MaxConnections = Int(a, Next(), 1, 100_000); break;
                case "--max-per-address": o.MaxConnectionsPerAddress = Int(a, Next(), 1, 100_000); break;
                case "--states-per-second": o.StatesPerSecond = Int(a, Next(), 1, 1000); break;
                case "--calls-per-second": o.CallsPerSecond = Int(a, Next(), 1, 1000); break;
                // The ceiling is one less than the ids set apart for an actor.
                case "--max-objects": o.MaxObjectsPerPlayer = Int(a, Next(), 1, NetLimits.ViewIdsPerActor - 1); break;
                case "--spawns-per-second": o.SpawnsPerSecond = Int(a, Next(), 1, 1000); break;
                case "--spawn-burst": o.SpawnBurst = Int(a, Next(), 1, 1000); break;
                case "--refusals": o.RefusalsBeforeDisconnect = Int(a, Next(), 1, 100_000); break;
                case "--refusal-window": o.RefusalWindowSeconds = Int(a, Next(), 1, 3600); break;
                // Zero is accepted here, unlike for the other numbers, and sets no hold time at
                // all.
                case "--hold-ms": o.CoalesceMilliseconds = Int(a, Next(), 0, 20); break;
                case "--game-version": o.GameVersion = NonEmpty(a, Next()); break;
                // The range starts at 1, so a statsEvery of 0 can only mean that the option was
                // absent.
                case "--stats-every": statsEvery = Int(a, Next(), 1, 3600); break;
                case "--quiet": quiet = true; break;
                // Parsing goes on after this, so a bad argument later in the line still throws
                // even when help was asked for.
                case "--help" or "-h": help = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // A repeated option has overwritten its earlier value, so the last one counts.
        return (o, help, quiet);
    }

    /// <summary>
    /// Both bounds are inclusive. Text that is no number, or too large for an int, fails TryParse
    /// and gives the same message as a value out of range: for --port, "70000" parses but exceeds
    /// 65535 and throws.
    /// </summary>
    private static int Int(string opt, string v, int min, int max) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{opt} needs a whole number from {min} to {max}, got '{v}'");

    /// <summary>
    /// Only the length is checked, so a single space passes and an empty argument throws.
    /// </summary>
    private static string NonEmpty(string opt, string v) =>
        v.Length is > 0 and <= NetLimits.MaxVersionChars ? v : throw new ArgumentException($"{opt} needs a text of 1 to {NetLimits.MaxVersionChars} characters");
}
