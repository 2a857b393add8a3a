using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Bench;

/// <summary>
/// Hostile players against a dedicated server with four honest players in one room: each attack runs for a
/// few seconds while the honest games stream 20 states a second each. It prints, per attack, the rate at
/// which each honest player's states reached the others (the lowest pair and the mean), the server's memory
/// against the quiet start, how often the attacker was disconnected and why, and the server's log lines.
/// Options: --seconds N (per attack, default 5) --server-core N (default 3).
/// </summary>
public sealed class HostileBenchmark : IBenchmark
{
    public string Name => "hostile";
    public string Description => "hostile players against 4 honest ones: their state rate, the server's memory and log, the attacker's disconnects";

    private const string Lobby = "FreeRide";
    private const int Honest = 4;

    public void Run(string[] args)
    {
        int seconds = int.Parse(BenchArgs.Value(args, "--seconds") ?? "5", CultureInfo.InvariantCulture);
        int core = int.Parse(BenchArgs.Value(args, "--server-core") ?? "3", CultureInfo.InvariantCulture);
        using var server = BenchServerProcess.Start(core, 64, realtime: false);
        var endpoint = new IPEndPoint(IPAddress.Loopback, server.Port);
        var honest = Enumerable.Range(1, Honest).Select(i => new HonestGame("HONEST" + i)).ToList();
        foreach (var h in honest) h.Enter(server.Port, honest);

        var attacks = new (string Name, int PerSecond, Action<Attacker, int> Send)[]
        {
            ("none (quiet start)", 0, (_, _) => { }),
            ("instantiate/destroy pairs", 500, (a, n) => { a.Client.Instantiate(a.Car(n % 900 + 1, Vector3.One, Quaternion.Identity)); a.Client.Destroy(a.ViewId(n % 900 + 1)); }),
            ("impossible poses", 200, (a, n) => a.Client.Instantiate(n % 2 == 0 ? a.Car(n % 900 + 1, Vector3.One, default) : a.Car(n % 900 + 1, new Vector3(1e30f, 0, 0), Quaternion.Identity))),
            ("forged states for an honest car", 500, (a, n) => a.State(honest[n % Honest].ViewId)),
            ("chat call flood", 500, (a, n) => a.Client.Rpc(1, "Chat", RpcTarget.All, ["spam " + n])),
            ("state flood of its own car", 1000, (a, n) => a.State(a.ViewId(1))),
            ("rename flood", 300, (a, n) => a.Client.SetName("NAME " + n)),
            ("impersonation, bidi controls, 256-character lines", 60, (a, n) =>
            {
                a.Client.SetName(n % 2 == 0 ? "HONEST1" : "\u202EHONEST2");
                a.Client.Rpc(1, "Chat", RpcTarget.All, ["\u2066" + new string('x', 250) + "\u2069"]);
            }),
            ("junk datagrams from a stranger", 5000, (a, n) => a.Junk(endpoint, n)),
        };
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"server pid {server.Pid}, {Honest} honest players at 20 Hz in one room, {seconds} s per attack"));
        Console.WriteLine("attack                                              sent/s  honest Hz min  mean  server MB  vs quiet  attacker dropped  server log lines");
        double quiet = double.NaN;
        string? lastReason = null;
        foreach (var (name, rate, send) in attacks)
        {
            using var attacker = rate > 0 ? new Attacker(server.Port) : null;
            int logBefore = server.Lines.Count;
            foreach (var h in honest) h.ResetCounts();
            double peak = 0;
            var sw = Stopwatch.StartNew();
            long sent = 0;
            while (sw.Elapsed.TotalSeconds < seconds)
            {
                double t = sw.Elapsed.TotalSeconds;
                foreach (var h in honest) h.Tick();
                if (attacker != null)
                {
                    attacker.Tick();
                    for (long due = (long)(t * rate); sent < due && attacker.Ready; sent++) send(attacker, (int)sent);
                }
                if ((int)(t * 10) % 5 == 0) peak = Math.Max(peak, server.ResidentMegabytes);
                Thread.Sleep(1);
            }
            peak = Math.Max(peak, server.ResidentMegabytes);
            if (double.IsNaN(quiet)) quiet = peak;
            var rates = honest.SelectMany(h => h.RatesFrom(honest, sw.Elapsed.TotalSeconds)).ToList();
            lastReason = attacker?.LastReason ?? lastReason;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-50} {sent / sw.Elapsed.TotalSeconds,7:F0}  {rates.Min(),13:F1}  {rates.Average(),4:F1}  {peak,9:F1}  {peak - quiet,+8:F1}  {attacker?.Dropped ?? 0,16}  {server.Lines.Count - logBefore,16}"));
            if (attacker?.LastReason is { } why) Console.WriteLine("    dropped with: " + why);
        }
        Console.WriteLine($"honest players still connected: {honest.Count(h => h.Client.InRoom)} of {Honest}; names like theirs the room showed: {string.Join(", ", honest[0].Names.Where(n => n.Contains("HONEST", StringComparison.Ordinal)).Order())}");
        foreach (var line in server.Lines.Where(l => l.Contains("refused", StringComparison.Ordinal)).Take(3)) Console.WriteLine("    server: " + line);
        foreach (var h in honest) h.Dispose();
    }

    /// <summary>An honest game: its car in the room, its record 20 times a second, and what it hears from the others.</summary>
    private sealed class HonestGame : RoomClientListener, IDisposable
    {
        private readonly string _name;
        private readonly byte[] _record = Enumerable.Range(0, 200).Select(i => (byte)i).ToArray();
        private readonly Dictionary<int, int> _heard = new();
        private double _next;
        private readonly Stopwatch _clock = Stopwatch.StartNew();

        public HonestGame(string name)
        {
            _name = name;
            Client = new RoomClient(this);
        }

        public RoomClient Client { get; }
        public int ViewId { get; private set; }
        public HashSet<string> Names { get; } = new();

        public void Enter(int port, List<HonestGame> all)
        {
            var c = Client;
            c.Connect("127.0.0.1", port, BenchServerProcess.Version);
            Pump(() => c.State == ClientState.Connected, all);
            c.SetName(_name);
            c.JoinLobby(Lobby);
            c.JoinOrCreateRoom(NetLimits.MaxPlayersPerRoom);
            Pump(() => c.InRoom, all);
            ViewId = c.Actor * NetLimits.ViewIdsPerActor + 1;
            c.Instantiate(new ViewSpawn(ViewId, c.Actor, "Vexa-1", new Vector3(c.Actor * 6, 1, 0), Quaternion.Identity, 0));
        }

        private static void Pump(Func<bool> done, List<HonestGame> all)
        {
            var sw = Stopwatch.StartNew();
            while (!done())
            {
                if (sw.Elapsed.TotalSeconds > 10) throw new InvalidOperationException("an honest game could not enter the room");
                foreach (var g in all) g.Client.Poll();
                Thread.Sleep(1);
            }
        }

        public void Tick()
        {
            var c = Client;
            c.Poll();
            double now = _clock.Elapsed.TotalSeconds;
            if (!c.InRoom || now < _next) return;
            _next = now - _next > 0.05 ? now + 0.05 : _next + 0.05;
            c.BeginStates();
            c.AddState(ViewId, _record);
            c.SendStates();
        }

        public void ResetCounts() => _heard.Clear();

        /// <summary>States a second from each other honest player's car, over the last <paramref name="seconds"/>.</summary>
        public IEnumerable<double> RatesFrom(List<HonestGame> all, double seconds) =>
            all.Where(o => o != this).Select(o => _heard.GetValueOrDefault(o.ViewId) / seconds);

        public override void OnJoinedRoom(RoomSnapshot room)
        {
            foreach (var (_, n) in room.Players) Names.Add(n);
        }

        public override void OnPlayerEntered(int actor, string n) => Names.Add(n);
        public override void OnPlayerRenamed(int actor, string n) => Names.Add(n);
        public override void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data) => _heard[viewId] = _heard.GetValueOrDefault(viewId) + 1;

        public void Dispose() => Client.Dispose();
    }

    /// <summary>A hostile game: in the honest players' room, and back in it at once each time it is dropped.</summary>
    private sealed class Attacker : RoomClientListener, IDisposable
    {
        private readonly int _port;
        private readonly Socket _junk = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        private readonly byte[] _bytes = new byte[120];
        private readonly Random _random = new(7);

        public Attacker(int port)
        {
            _port = port;
            Client = new RoomClient(this);
            Client.Connect("127.0.0.1", port, BenchServerProcess.Version);
        }

        public RoomClient Client { get; }
        public int Dropped { get; private set; }
        public string? LastReason { get; private set; }
        public bool Ready => Client.InRoom;

        public int ViewId(int n) => Client.Actor * NetLimits.ViewIdsPerActor + n;
        public ViewSpawn Car(int n, Vector3 at, Quaternion rotation) => new(ViewId(n), Client.Actor, "Vexa-1", at, rotation, 0);

        public void State(int viewId)
        {
            Client.BeginStates();
            Client.AddState(viewId, _bytes);
            Client.SendStates();
        }

        public void Junk(IPEndPoint to, int n)
        {
            _random.NextBytes(_bytes);
            _junk.SendTo(_bytes, to);
        }

        public void Tick()
        {
            Client.Poll();
            if (Client.State == ClientState.Disconnected) Client.Connect("127.0.0.1", _port, BenchServerProcess.Version);
        }

        public override void OnConnected()
        {
            Client.SetName("HOSTILE");
            Client.JoinLobby(Lobby);
            Client.JoinOrCreateRoom(NetLimits.MaxPlayersPerRoom);
        }

        public override void OnJoinedRoom(RoomSnapshot room) => Client.Instantiate(Car(1, Vector3.One, Quaternion.Identity));

        public override void OnDisconnected(string reason)
        {
            Dropped++;
            LastReason = reason;
        }

        public void Dispose()
        {
            Client.Dispose();
            _junk.Dispose();
        }
    }
}
