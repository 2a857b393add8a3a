using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Bench;

/// <summary>
/// Bots in 12-player rooms on one room server thread, each streaming a car's state (244 bytes, as the
/// car's: pose, four wheels, customization and flags) 20 times a second over loopback. For each player count it
/// prints the relay latency (send to receipt by the other players) and the server thread's share of a
/// core; the answer is the most players whose p99 stays under 5 ms.
/// Options: --players 240,480,... --seconds N --unaligned (bots send at random phases instead of on
/// the room's tick the server names).
/// </summary>
public sealed class RelayBenchmark : IBenchmark
{
    public string Name => "relay";
    public string Description => "room server relay: players per core at p99 < 5 ms (12-player rooms, 20 Hz, loopback)";

    private const int RoomSize = 12, SendRate = 20, RecordBytes = 244, BotThreads = 8;

    public void Run(string[] args)
    {
        int[] counts = Option(args, "--players")?.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() ?? [240, 480, 720, 960, 1200, 1440];
        double seconds = double.Parse(Option(args, "--seconds") ?? "4", CultureInfo.InvariantCulture);
        bool aligned = !args.Contains("--unaligned");
        Console.WriteLine($"{(aligned ? "sends on each room's tick" : "sends at random phases")}, {RecordBytes}-byte records, {seconds:F0} s measured per step");
        Console.WriteLine("players  rooms  p50 ms  p99 ms  max ms  in-server p99 ms  server core %  records/s in  received/s");
        int best = 0, bestInServer = 0;
        foreach (int n in counts)
        {
            var r = Step(n - n % RoomSize, seconds, aligned);
            Console.WriteLine($"{r.Players,7}  {r.Players / RoomSize,5}  {r.P50,6:F2}  {r.P99,6:F2}  {r.Max,6:F1}  {r.ServerP99,16:F2}  {r.CorePercent,13:F0}  {r.InPerSecond,12:F0}  {r.ReceivedPerSecond,10:F0}");
            if (r.P99 < 5 && r.Complete) best = r.Players;
            if (r.ServerP99 < 5 && r.CorePercent < 100 && r.Complete) bestInServer = r.Players;
        }
        Console.WriteLine($"players one core relays at p99 < 5 ms, send to receipt: {best}");
        Console.WriteLine($"players one core relays with p99 < 5 ms held in the server and the thread under one core: {bestInServer}");
        Console.WriteLine($"load average while measuring: {File.ReadAllText("/proc/loadavg").Trim()} on {Environment.ProcessorCount} cores");
    }

    private sealed record Result(int Players, double P50, double P99, double Max, double ServerP99, double CorePercent, double InPerSecond, double ReceivedPerSecond, bool Complete);

    private static Result Step(int players, double seconds, bool aligned)
    {
        var options = new RoomServerOptions
        {
            Port = 0,
            LoopbackOnly = true,
            MaxConnections = players + 16,
            MaxConnectionsPerAddress = players + 16,
            MaxRooms = players / RoomSize + 4,
            GameVersion = "VXDbench",
        };
        using var server = new RoomServer(options);
        if (!server.Start()) throw new InvalidOperationException("the bench server could not listen");
        var inServer = new List<double>();
        bool measuringServer = false;
        server.RelayTimer = received =>
        {
            if (Volatile.Read(ref measuringServer)) inServer.Add((Stopwatch.GetTimestamp() - received) * 1000.0 / Stopwatch.Frequency);
        };
        var loop = new ServerLoop(server);
        var bots = Enumerable.Range(0, players).Select(i => new Bot(i, aligned)).ToArray();
        var groups = Enumerable.Range(0, BotThreads).Select(t => bots.Where(b => b.Index % BotThreads == t).ToArray()).ToArray();
        using var stop = new CancellationTokenSource();
        var threads = groups.Select(g => new Thread(() => BotLoop(g, server.Port, stop.Token)) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());

        var ready = Stopwatch.StartNew();
        while (bots.Any(b => !b.Streaming) && ready.Elapsed.TotalSeconds < 30) Thread.Sleep(20);
        bool complete = bots.All(b => b.Streaming);
        Thread.Sleep(1000); // warm up
        foreach (var b in bots) b.StartMeasuring();
        Volatile.Write(ref measuringServer, true);
        var (cpu0, wall0) = loop.Sample();
        long in0 = server.StatesReceived;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var (cpu1, wall1) = loop.Sample();
        long in1 = server.StatesReceived;
        foreach (var b in bots) b.StopMeasuring();
        Volatile.Write(ref measuringServer, false);
        stop.Cancel();
        threads.ForEach(t => t.Join());
        loop.Dispose();
        foreach (var b in bots) b.Client.Dispose();

        var lat = bots.SelectMany(b => b.Latencies).ToList();
        double wall = wall1 - wall0;
        List<double> held;
        lock (inServer) held = inServer.ToList();
        return new Result(players, Stats.Percentile(lat, 50), Stats.Percentile(lat, 99), lat.Count > 0 ? lat.Max() : double.NaN,
            Stats.Percentile(held, 99), (cpu1 - cpu0) / wall * 100, (in1 - in0) / wall, lat.Count / wall, complete);
    }

    private static void BotLoop(Bot[] bots, int port, CancellationToken stop)
    {
        foreach (var b in bots) b.Client.Connect("127.0.0.1", port, "VXDbench");
        while (!stop.IsCancellationRequested)
        {
            foreach (var b in bots) b.Tick();
            Thread.Sleep(1);
        }
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>One player: joins its room (the first of each twelve makes it), creates its car, streams it.</summary>
    private sealed class Bot : RoomClientListener
    {
        private readonly byte[] _record = new byte[RecordBytes];
        private readonly bool _aligned;
        private readonly int _phase;
        private bool _asked, _spawned, _measuring;
        private long _lastSlot = -1;
        private double _nextSend;
        private int _viewId;

        public Bot(int index, bool aligned)
        {
            Index = index;
            _aligned = aligned;
            _phase = Random.Shared.Next(1000 / SendRate);
            Random.Shared.NextBytes(_record);
            Client = new RoomClient(this);
        }

        public int Index { get; }
        public RoomClient Client { get; }
        public bool Streaming => _spawned;
        public List<double> Latencies { get; } = new();

        private string RoomName => "bench-" + (Index / RoomSize).ToString(CultureInfo.InvariantCulture);
        private bool Creator => Index % RoomSize == 0;

        public void StartMeasuring() => Volatile.Write(ref _measuring, true);
        public void StopMeasuring() => Volatile.Write(ref _measuring, false);

        public override void OnConnected()
        {
            Client.JoinLobby("bench");
            if (Creator) Client.CreateRoom(RoomName, RoomSize);
        }

        public override void OnJoinRoomFailed(string message) => _asked = false; // not made yet: ask again

        public override void OnJoinedRoom(RoomSnapshot room)
        {
            _viewId = room.Actor * NetLimits.ViewIdsPerActor + 1;
            Client.Instantiate(new ViewSpawn(_viewId, room.Actor, "Vexa-1", Vector3.Zero, Quaternion.Identity, 0));
            _spawned = true;
        }

        public override void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data)
        {
            if (!Volatile.Read(ref _measuring) || data.Length < 8) return;
            long sent = BinaryPrimitives.ReadInt64LittleEndian(data);
            Latencies.Add((Stopwatch.GetTimestamp() - sent) * 1000.0 / Stopwatch.Frequency);
        }

        public void Tick()
        {
            Client.Poll();
            if (Client.State != ClientState.Connected) return;
            if (!Creator && !Client.InRoom && !_asked)
            {
                _asked = true;
                Client.JoinRoom(RoomName);
            }
            if (!_spawned) return;
            double now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
            if (_aligned)
            {
                // On the room's tick, as the game sends.
                if (now < _nextSend) return;
                _nextSend = now + Client.SecondsToStateTick(SendRate);
            }
            else
            {
                long slot = (Client.ServerMilliseconds + _phase) / (1000 / SendRate);
                if (slot == _lastSlot) return;
                _lastSlot = slot;
            }
            BinaryPrimitives.WriteInt64LittleEndian(_record, Stopwatch.GetTimestamp());
            Client.BeginStates();
            Client.AddState(_viewId, _record);
            Client.SendStates();
            Client.Poll();
        }
    }

    /// <summary>The server's one thread, as the dedicated server runs it, with its own CPU time readable.</summary>
    private sealed class ServerLoop : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stop;
        private volatile bool _sampleWanted;
        private readonly ManualResetEventSlim _sampled = new();
        private double _cpuSeconds;

        public ServerLoop(RoomServer server)
        {
            _thread = new Thread(() =>
            {
                while (!_stop)
                {
                    server.Poll();
                    if (_sampleWanted)
                    {
                        _cpuSeconds = ThreadCpuSeconds();
                        _sampleWanted = false;
                        _sampled.Set();
                    }
                    Thread.Sleep(1);
                }
            })
            { IsBackground = true, Name = "room server" };
            _thread.Start();
        }

        /// <summary>The loop thread's CPU seconds and the wall clock, read together.</summary>
        public (double Cpu, double Wall) Sample()
        {
            _sampled.Reset();
            _sampleWanted = true;
            _sampled.Wait(2000);
            return (_cpuSeconds, Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        }

        private static double ThreadCpuSeconds()
        {
            // utime and stime, fields 14 and 15, in clock ticks of 1/100 s.
            string stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }

        public void Dispose()
        {
            _stop = true;
            _thread.Join(2000);
        }
    }
}
