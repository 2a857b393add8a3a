using System.Diagnostics;

namespace Vexa.Packages.Networking.Server;

/// <summary>
/// When one relayed state went through the server, in stopwatch ticks: handed over by the network library,
/// queued in its room, the room's tick began sending, and the tick's last packet was handed back. Between the
/// queue and the tick the state waits for the room's other players; the rest is the server's own work.
/// </summary>
public readonly record struct RelayTimes(long ReceivedTicks, long QueuedTicks, long FlushStartTicks, long SentTicks)
{
    /// <summary>Receipt to send, the wait for the room's tick included.</summary>
    public double HeldMs => Ms(SentTicks - ReceivedTicks);

    /// <summary>Receipt to send without the wait for the room's tick: reading and queueing the state, then sending the tick's packets.</summary>
    public double OwnMs => Ms(QueuedTicks - ReceivedTicks + SentTicks - FlushStartTicks);

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
