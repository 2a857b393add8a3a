using System.Diagnostics;
using System.Globalization;
using Vexa.Tools.Bots;

namespace Vexa.Bench;

/// <summary>
/// Players one room server core relays: for each player count, a dedicated server process pinned to one
/// core and the load tool's bots (12-player rooms, the car's own records at 20 Hz on the room's tick,
/// horn and chat) on other cores of this machine; latency is send to receipt on one clock. It prints the
/// latencies, the server's share of its core and the time it waited for it (other work on a shared
/// machine), and the most players whose p99 stays under 5 ms.
/// Options: --players 480,1008,... --seconds N --server-core N --bot-cores A-B --unaligned --realtime (on a busy
/// machine: the server's core kept its own with chrt, the bots ahead of other work).
/// </summary>
public sealed class RelayBenchmark : IBenchmark
{
    public string Name => "relay";
    public string Description => "room server relay: players per core at p99 < 5 ms (12-player rooms, 20 Hz, loopback, server on its own core)";

    public void Run(string[] args)
    {
        int[] counts = BenchArgs.Value(args, "--players")?.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() ?? [240, 480, 720, 1008, 1200];
        int seconds = int.Parse(BenchArgs.Value(args, "--seconds") ?? "10", CultureInfo.InvariantCulture);
        int serverCore = int.Parse(BenchArgs.Value(args, "--server-core") ?? "2", CultureInfo.InvariantCulture);
        string botCores = BenchArgs.Value(args, "--bot-cores") ?? "4-11";
        bool unaligned = args.Contains("--unaligned");
        bool realtime = args.Contains("--realtime");
        PinThisProcess(botCores, realtime);
        Console.WriteLine($"server pinned to core {serverCore}{(realtime ? " at a real-time priority" : "")}, bots on cores {botCores}, {(unaligned ? "sends at random phases" : "sends on the room's tick")}, {seconds} s measured per step");
        var rows = new List<(int Players, SwarmResult R, double? HoldP50, double? HoldP99, double? WorkP50, double? WorkP99)>();
        foreach (int n in counts)
        {
            int players = Math.Max(12, n - n % 12);
            int metricsPort = ServerHoldTimes.FreeTcpPort();
            using var server = BenchServerProcess.Start(serverCore, players, realtime, "--metrics 127.0.0.1:" + metricsPort.ToString(CultureInfo.InvariantCulture));
            using var holds = new ServerHoldTimes(metricsPort);
            int rampUp = Math.Max(3, players / 120);
            var botArgs = new List<string>
            {
                "--server", "127.0.0.1:" + server.Port.ToString(CultureInfo.InvariantCulture), "--server-pid", server.Pid.ToString(CultureInfo.InvariantCulture),
                "--bots", players.ToString(CultureInfo.InvariantCulture), "--ramp-up", rampUp.ToString(CultureInfo.InvariantCulture),
                "--duration", (rampUp + 3 + seconds).ToString(CultureInfo.InvariantCulture), "--stay", "0", "--report-every", "3600",
                "--game-version", BenchServerProcess.Version,
            };
            if (unaligned) botArgs.Add("--unaligned");
            // The server's own share, read after the ramp-up and at the end, as the bots measure theirs.
            var first = Task.Delay(TimeSpan.FromSeconds(rampUp + 3)).ContinueWith(_ => holds.Read());
            var result = new BotSwarm(BotOptions.Parse(botArgs.ToArray())).Run(TextWriter.Null);
            var last = holds.Read();
            var start = first.GetAwaiter().GetResult();
            rows.Add((players, result, ServerHoldTimes.Percentile(start.Hold, last.Hold, 50), ServerHoldTimes.Percentile(start.Hold, last.Hold, 99),
                ServerHoldTimes.Percentile(start.Work, last.Work, 50), ServerHoldTimes.Percentile(start.Work, last.Work, 99)));
        }
        Console.WriteLine("send to receipt (end to end) p50/p99/p99.9/max; server held: a state's time in the server, receipt to send, the wait for its room's tick included, p50 and p99 as histogram bucket bounds (0.5, 1, 2, 3, 5, 10, 20, 50 ms);");
        Console.WriteLine("server own: the same without that wait (reading and queueing the state, sending the tick's packets), bounds 0.01, 0.02, 0.05, 0.1, 0.2, 0.5, 1, 2, 5 ms");
        Console.WriteLine("players  rooms  p50 ms  p99 ms  p99.9 ms  max ms  held p50 ≤ ms  held p99 ≤ ms  own p50 ≤ ms  own p99 ≤ ms  server core %  server waited %  packets out/s  µs per player-s  bots core %  bots waited %  bots' pass p99 ms  all in rooms");
        foreach (var (n, r, h50, h99, w50, w99) in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{n,7}  {n / 12,5}  {r.P50,6:F2}  {r.P99,6:F2}  {r.P999,8:F2}  {r.Max,6:F1}  {Bound(h50),13}  {Bound(h99),13}  {Bound(w50),12}  {Bound(w99),12}  {Percent(r.ServerCore),13}  {Percent(r.ServerWaiting),15}  {r.PacketsReceivedPerSecond,13:F0}  {(r.ServerCore is double c ? (c / n * 1e6).ToString("F0", CultureInfo.InvariantCulture) : "-"),15}  {Percent(r.BotsCore),11}  {Percent(r.BotsWaiting),13}  {r.BotPassP99,17:F2}  {(r.AllBackInRoom ? "yes" : "no"),12}"));
        int best = rows.Where(x => x.R.P99 < 5 && x.R.AllBackInRoom).Select(x => x.Players).DefaultIfEmpty(0).Max();
        Console.WriteLine($"players one core relays at p99 < 5 ms, send to receipt: {best}");
        Console.WriteLine($"load average after measuring: {File.ReadAllText("/proc/loadavg").Trim()} on {Environment.ProcessorCount} cores");
    }

    private static string Bound(double? ms) => ms is double v ? v.ToString("0.##", CultureInfo.InvariantCulture) : "-";

    private static string Percent(double? share) => share is double s ? (s * 100).ToString("F0", CultureInfo.InvariantCulture) : "-";

    /// <summary>The bots' threads are made after this, so they keep off the server's core.</summary>
    private static void PinThisProcess(string cores, bool ahead)
    {
        // Ahead of the machine's other work too: a bot that waits for a core reads its packets late and the
        // figures would blame the server.
        if (ahead)
        {
            try { Process.GetCurrentProcess().PriorityClass = ProcessPriorityClass.High; }
            catch (Exception e) when (e is PlatformNotSupportedException or System.ComponentModel.Win32Exception) { Console.WriteLine("bots at normal priority: " + e.Message); }
        }
        var range = cores.Split('-').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        long mask = 0;
        for (int c = range[0]; c <= range[^1] && c < 63; c++) mask |= 1L << c;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
        {
            Console.WriteLine("bots not pinned on this system");
            return;
        }
        try { Process.GetCurrentProcess().ProcessorAffinity = (nint)mask; }
        catch (Exception e) when (e is PlatformNotSupportedException or System.ComponentModel.Win32Exception) { Console.WriteLine("bots not pinned: " + e.Message); }
    }
}
