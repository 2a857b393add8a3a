namespace Vexa.Tools.Bots;

/// <summary>What the bots did, counted from every bot thread.</summary>
public sealed class SwarmCounters
{
    public long Joins, Leaves, Reconnects, Dropped, JoinFailures, Chats, Honks, StatesSent, RecordsReceived, MalformedFromServer;

    private readonly List<double> _outages = new();

    /// <summary>A bot's time without a state from other players across the loss of its server: from the last
    /// state before the loss to the first in the room it came back to.</summary>
    public void AddOutage(double seconds)
    {
        lock (_outages) _outages.Add(seconds);
    }

    public double[] Outages()
    {
        lock (_outages) return _outages.ToArray();
    }

    /// <summary>
    /// Each counter is read atomically, but one after another: while bots keep counting, the copy
    /// can mix moments a little apart, so differences between its counters are approximate.
    /// </summary>
    public SwarmCounters Snapshot() => new()
    {
        Joins = Interlocked.Read(ref Joins),
        Leaves = Interlocked.Read(ref Leaves),
        Reconnects = Interlocked.Read(ref Reconnects),
        Dropped = Interlocked.Read(ref Dropped),
        JoinFailures = Interlocked.Read(ref JoinFailures),
        Chats = Interlocked.Read(ref Chats),
        Honks = Interlocked.Read(ref Honks),
        StatesSent = Interlocked.Read(ref StatesSent),
        RecordsReceived = Interlocked.Read(ref RecordsReceived),
        MalformedFromServer = Interlocked.Read(ref MalformedFromServer),
    };
}
