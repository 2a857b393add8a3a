/*
 * Puts a load on the room servers with many bots and measures how they are served. The constructor
 * creates the bots with staggered start times; Run then shares them out among background threads,
 * which tick them in a loop until told to stop. Meanwhile the calling thread takes samples of
 * running totals, and each report line is the difference between two samples. A further sample
 * taken after the ramp-up is the baseline of the summary. Counters and histograms are shared by
 * all bots, and two volatile flags carry Run's signals to the threads.
 */
using System.Diagnostics;
using System.Globalization;
using Vexa.Packages.Networking.Server;

namespace Vexa.Tools.Bots;

/// <summary>Runs the bots on a few threads, prints a report line every few seconds and a summary at the end.</summary>
public sealed class BotSwarm
{
    private readonly BotOptions _o;
    private readonly Bot[] _bots;
    private readonly SwarmCounters _counters = new();
    private readonly LatencyHistogram _latency = new();
    /// <summary>
    /// Null when no server process is known; its figures then print as "-" in the report lines and
    /// are left out of the summary.
    /// </summary>
    private readonly int? _serverPid;
    /// <summary>
    /// Written by Run and read by each driver thread before a pass; volatile makes the write
    /// visible to them.
    /// </summary>
    private volatile bool _stop;
    /// <summary>
    /// Turned on with the baseline sample, so that pass times during the ramp-up stay out of the
    /// histogram.
    /// </summary>
    private volatile bool _steady;
    /// <summary>
    /// Milliseconds from the start of one pass to the start of the next, nap included, from all
    /// driver threads together.
    /// </summary>
    private readonly LatencyHistogram _passes = new();

    /// <summary>Between passes over a thread's bots: short enough that a packet waits little to be read (it is
    /// timed when read), long enough that a thousand sockets polled do not take the machine.</summary>
    private static readonly int BotNapMicroseconds = int.TryParse(Environment.GetEnvironmentVariable("VEXA_BOTS_NAP_US"), out int us) ? us : 200;
    /// <summary>
    /// Set by Run and used for the time column. The bots' start times count from the constructor
    /// instead, so a long wait before Run eats into the ramp-up.
    /// </summary>
    private double _start;

    public BotSwarm(BotOptions options)
    {
        _o = options;
        var settings = new BotSettings(options.Servers, options.GameVersion, options.Stay, options.Away, options.Seed, options.Verbose, options.Unaligned);
        double start = Now;
        // Bot i is due at start + RampUp * i / Bots: of 120 bots over 10 s, number 60 is due after
        // 5 s and the last just before 10. Lobbies are dealt out in turn by index.
        _bots = Enumerable.Range(0, options.Bots)
            .Select(i => new Bot(i, options.Lobbies[i % options.Lobbies.Length], start + options.RampUp * i / options.Bots, settings, _counters, _latency))
            .ToArray();
        var (host, port) = options.Servers[0];
        // A given process id wins. Otherwise the port's owner is looked up only for a local host,
        // since this machine's process table says nothing about a remote server.
        _serverPid = options.ServerPid ?? (IsLocal(host) ? ProcessStats.FindUdpPortOwner(port) : null);
    }

    /// <summary>
    /// Must stay the same clock and unit as the one in Bot, because the start times made here are
    /// compared with the time handed to Tick.
    /// </summary>
    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Runs for the whole duration, printing as it goes, and sums it up.</summary>
    public SwarmResult Run(TextWriter output)
    {
        double start = _start = Now;
        output.WriteLine($"{_bots.Length} bots against {string.Join(",", _o.Servers.Select(s => $"{s.Host}:{s.Port}"))}, {_o.Duration:F0} s ({_o.RampUp:F0} s ramp-up), lobbies {string.Join(",", _o.Lobbies)}, " +
            (_o.Stay > 0 ? $"stay about {_o.Stay:F0} s then away about {_o.Away:F0} s" : "no churn") +
            (_o.Unaligned ? ", sends at random phases" : ", sends on the room's tick"));
        output.WriteLine(_serverPid is int pid ? $"server process {pid}" : "server process not found on this machine: its CPU and memory are not reported");
        // Index modulo thread count gives each bot exactly one driver, so no two threads tick the
        // same bot: 120 bots on 8 threads make 15 each. With more threads than bots, some get an
        // empty array.
        var threads = Enumerable.Range(0, _o.Threads)
            .Select(t => new Thread(() => Drive(_bots.Where(b => b.Index % _o.Threads == t).ToArray())) { IsBackground = true, Name = "bots " + t })
            .ToList();
        threads.ForEach(t => t.Start());

        output.WriteLine("   time  streaming  rooms  joins  leaves  drops  p50 ms  p99 ms  max ms  sent/s  received/s  server core %  server waits %  server MB  bots core %");
        var last = Take();
        Sample? steady = null;
        double? firstRss = null, lastRss = null, peakRss = null;
        int peak = 0;
        // Settling starts 15 s before the end, or three times Away if that is longer: 45 s into a
        // default run. A bot that left just before may stay out for 1.5 times Away, so it still
        // has time to return.
        double settleAt = start + _o.Duration - Math.Max(15, _o.Away * 3);
        while (Now - start < _o.Duration)
        {
            // Cut off at the end of the run, so the last interval may be shorter: 25 s with
            // reports every 10 gives lines at about 10, 20 and 25.
            double next = Math.Min(last.At + _o.ReportEvery, start + _o.Duration);
            while (Now < next)
            {
                Thread.Sleep(50);
                // The first bot's flag stands for all of them, so the loop over the bots runs
                // once.
                if (Now >= settleAt && !_bots[0].Settling) foreach (var b in _bots) b.Settling = true;
                // Two seconds past the ramp-up give the last bots time to connect and join. The
                // null test keeps this baseline from being replaced.
                if (steady == null && Now - start >= _o.RampUp + 2)
                {
                    steady = Take();
                    _steady = true;
                }
            }
            var now = Take();
            int streaming = _bots.Count(b => b.Streaming);
            peak = Math.Max(peak, streaming);
            double? rss = _serverPid is int p ? ProcessStats.ResidentMegabytes(p) : null;
            // Memory counts only from the first report after the baseline: with a ramp-up of 10
            // and reports every 10, from the line at 20 s.
            if (steady != null && rss is double r)
            {
                firstRss ??= r;
                lastRss = r;
                peakRss = Math.Max(peakRss ?? 0, r);
            }
            output.WriteLine(Line(now, last, streaming, Rooms(), rss));
            last = now;
        }
        // Taken before the threads are stopped, so the shutdown does not weigh on the figures.
        var end = Take();
        int inRoom = _bots.Count(b => b.Streaming);
        _stop = true;
        // The drivers are given up to 5 s each to finish their pass, because the clients they poll
        // are disposed next.
        threads.ForEach(t => t.Join(5000));
        foreach (var b in _bots)
        {
            // Set before Dispose, so that a disconnect reported from there is neither counted as a
            // drop nor printed.
            b.Stopped = true;
            b.Client.Dispose();
        }
        return Summary(output, steady ?? last, end, peak, inRoom, firstRss, lastRss, peakRss);
    }

    private void Drive(Bot[] bots)
    {
        double last = Now;
        while (!_stop)
        {
            // One reading serves the whole pass, so every bot in it is ticked with the same time.
            double now = Now;
            // A packet waits at most one pass to be read, and its latency is timed when it is read.
            if (_steady) _passes.Add((now - last) * 1000);
            last = now;
            foreach (var b in bots) b.Tick(now);
            ShortNap.Microseconds(BotNapMicroseconds);
        }
    }

    /// <summary>
    /// Apart from At, the values are totals that only mean something as a difference between two
    /// samples. Null marks a process reading that could not be had.
    /// </summary>
    private sealed record Sample(double At, SwarmCounters Counters, LatencyHistogram Latency, double? ServerCpu, double? BotsCpu, (long Sent, long Received) Packets, double? ServerWait, double? BotsWait);

    private Sample Take() => new(Now, _counters.Snapshot(), _latency.Snapshot(), ServerCpu(), ProcessStats.CpuSeconds(Environment.ProcessId), Packets(),
        _serverPid is int p ? ProcessStats.WaitingSeconds(p) : null, ProcessStats.WaitingSeconds(Environment.ProcessId));

    private double? ServerCpu() => _serverPid is int p ? ProcessStats.CpuSeconds(p) : null;

    private (long, long) Packets()
    {
        long sent = 0, received = 0;
        foreach (var b in _bots)
        {
            sent += b.Client.PacketsSent;
            received += b.Client.PacketsReceived;
        }
        return (sent, received);
    }

    /// <summary>
    /// Counts distinct names among streaming bots, so a room whose bots are all still joining is
    /// not included.
    /// </summary>
    private int Rooms() => _bots.Where(b => b.Streaming).Select(b => b.Client.RoomName).Distinct().Count();

    private string Line(Sample now, Sample then, int streaming, int rooms, double? rss)
    {
        double dt = now.At - then.At;
        // Narrows the histogram to this interval, so a slow spell shows in its own line and not in
        // later ones.
        var lat = now.Latency.Since(then.Latency);
        var (c, p) = (now.Counters, then.Counters);
        string memory = rss is double m ? m.ToString("F0", CultureInfo.InvariantCulture) : "-";
        // The field widths match the header that Run prints; change them together.
        return string.Create(CultureInfo.InvariantCulture,
            $"{now.At - _start,5:F0} s  {streaming,9}  {rooms,5}  {c.Joins - p.Joins,5}  {c.Leaves - p.Leaves,6}  {c.Dropped - p.Dropped,5}  {lat.Percentile(50),6:F2}  {lat.Percentile(99),6:F2}  {lat.Max(),6:F1}  {(now.Packets.Sent - then.Packets.Sent) / dt,6:F0}  {(now.Packets.Received - then.Packets.Received) / dt,10:F0}  {Core(now.ServerCpu, then.ServerCpu, dt),13}  {Core(now.ServerWait, then.ServerWait, dt),14}  {memory,9}  {Core(now.BotsCpu, then.BotsCpu, dt),11}");
    }

    // A thread that ended takes its times with it: a sum over threads can step back, never below nothing.
    private static string Core(double? now, double? then, double dt) =>
        now is double a && then is double b ? (Math.Max(0, a - b) / dt * 100).ToString("F0", CultureInfo.InvariantCulture) : "-";

    private SwarmResult Summary(TextWriter output, Sample from, Sample to, int peak, int inRoom, double? firstRss, double? lastRss, double? peakRss)
    {
        double? core = null, waits = null, bots = null, botsWaiting = null;
        double dt = to.At - from.At;
        var lat = to.Latency.Since(from.Latency);
        // These are totals since the start, ramp-up included, while latency and rates below cover
        // only the span between the two samples.
        var c = to.Counters;
        var ic = CultureInfo.InvariantCulture;
        // Keeps the division below from dividing by zero when no bot ever streamed.
        int served = Math.Max(1, peak);
        output.WriteLine(string.Create(ic, $"players served: {peak} streaming at the peak, {inRoom} of {_bots.Length} in a room at the end"));
        output.WriteLine(string.Create(ic, $"room joins {c.Joins}, leaves {c.Leaves}, unexpected drops {c.Dropped}, refused joins {c.JoinFailures}, honks {c.Honks}, chat lines {c.Chats}"));
        output.WriteLine(string.Create(ic, $"relay latency after ramp-up, send to receipt ({lat.Count} records): p50 {lat.Percentile(50):F2} ms, p90 {lat.Percentile(90):F2} ms, p99 {lat.Percentile(99):F2} ms, p99.9 {lat.Percentile(99.9):F2} ms, max {lat.Max():F1} ms"));
        output.WriteLine(string.Create(ic, $"of which the bots' own reading: a bot thread passes over its sockets every {_passes.Percentile(50):F2} ms (p50), {_passes.Percentile(99):F2} ms (p99)"));
        output.WriteLine(string.Create(ic, $"packets: the bots sent {(to.Packets.Sent - from.Packets.Sent) / dt:F0}/s (the server's in), received {(to.Packets.Received - from.Packets.Received) / dt:F0}/s (the server's out)"));
        if (to.ServerCpu is double s1 && from.ServerCpu is double s0)
        {
            // CPU seconds per second of wall time, so several busy threads can exceed 1. A value
            // of 0.5 with 100 players served prints as 50 % and 5000 µs per player-second.
            core = (s1 - s0) / dt;
            output.WriteLine(string.Create(ic, $"server CPU: {core * 100:F0} % of a core, {core / served * 1e6:F0} µs per player-second"));
            if (to.ServerWait is double w1 && from.ServerWait is double w0)
            {
                waits = Math.Max(0, w1 - w0) / dt;
                output.WriteLine(string.Create(ic, $"server threads ready but waiting for a core: {waits * 100:F1} % of the time (other work on this machine; load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]})"));
            }
        }
        // Growth is reported only above 16 MB or a quarter of the first reading, whichever is
        // more: 40 to 56 MB and 200 to 250 MB both still count as flat.
        if (firstRss is double first && lastRss is double final)
        {
            // Churn makes and frees rooms and players all along: memory that keeps climbing is held on to.
            bool grew = final - first > Math.Max(16, first * 0.25);
            output.WriteLine(string.Create(ic, $"server memory: {first:F0} MB after ramp-up, {final:F0} MB at the end, peak {peakRss:F0} MB: {(grew ? "it GREW, something is held on to" : "flat")}"));
        }
        if (to.BotsCpu is double b1 && from.BotsCpu is double b0)
        {
            bots = (b1 - b0) / dt;
            botsWaiting = to.BotsWait is double v1 && from.BotsWait is double v0 ? Math.Max(0, v1 - v0) / dt : null;
            output.WriteLine(string.Create(ic, $"bots' CPU: {bots * 100:F0} % of a core, {bots / _bots.Length * 1e6:F0} µs per bot-second; their threads waited for a core {botsWaiting * 100:F0} % of a core's time"));
        }
        // An outage is recorded when a bot receives states again, so one that never recovers is
        // missing here. The empty case is split off because Max and Percentile need at least one
        // value.
        var outages = _counters.Outages();
        output.WriteLine(outages.Length == 0 ? "outages (a lost server, over 1 s without states): none"
            : string.Create(ic, $"outages (a lost server, over 1 s without states): {outages.Length}, longest {outages.Max():F1} s, p99 {Percentile(outages, 99):F1} s, p50 {Percentile(outages, 50):F1} s"));
        output.WriteLine(inRoom == _bots.Length ? "every bot is back in a room at the end" : $"NOT every bot is back in a room at the end: {_bots.Length - inRoom} are not");
        return new SwarmResult(peak, inRoom == _bots.Length, lat.Count, lat.Percentile(50), lat.Percentile(99), lat.Percentile(99.9), lat.Max(), _passes.Percentile(99),
            (to.Packets.Sent - from.Packets.Sent) / dt, (to.Packets.Received - from.Packets.Received) / dt, core, waits, bots, botsWaiting);
    }

    /// <summary>
    /// Compares text without resolving names, so a server reached by this machine's own host name
    /// needs --server-pid.
    /// </summary>
    private static bool IsLocal(string host) => host is "localhost" or "127.0.0.1" or "::1" || host.StartsWith("127.", StringComparison.Ordinal);

    private static double Percentile(double[] values, double percent)
    {
        var sorted = values.Order().ToArray();
        // Nearest rank on the sorted copy: of 10 values, p50 is the fifth (index 4) and p99 the
        // largest (index 9). It needs a non-empty array and a percent above 0.
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(percent / 100 * sorted.Length) - 1)];
    }
}
