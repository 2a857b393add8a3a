using System.Globalization;
using Vexa.PrefsProbe;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>Kills a writing process with SIGKILL and checks what its save holds afterwards.</summary>
public sealed class StoreKillTests : IDisposable
{
    private const int AcksBeforeKill = 1500;
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void EveryAcknowledgedWriteSurvivesAKill()
    {
        List<int> acks;
        using (var probe = new ProbeProcess(_dir.Folder))
        {
            bool reached = probe.WaitFor(l => l.Count(x => x.StartsWith("ack ")) >= AcksBeforeKill, TimeSpan.FromSeconds(30));
            probe.Kill();
            Assert.True(reached, "the probe did not acknowledge enough writes: " + probe.Errors());
            acks = probe.Numbered("ack ");
        }
        Assert.Equal(Enumerable.Range(0, acks.Count), acks);

        var opened = PreferenceStoreOpener.Open(_dir.Folder, TempSaveFolder.QuietLog());
        using var store = opened.Store;
        Assert.Null(opened.Notice);
        var lost = acks.Where(i => !ProbeValues.Holds(store, i)).Take(5).ToList();
        Assert.True(lost.Count == 0, "lost acknowledged writes: " + string.Join(", ", lost));
        Assert.InRange(store.Keys.Count, acks.Count, acks.Count + 1); // at most the write in flight when killed
    }

    // Paused: killed while a transaction is half written. Not paused: killed at whatever point of the commit loop.
    [Theory]
    [InlineData(400, 3)]
    [InlineData(0, 200)]
    public void ATransactionKilledMidwayLeavesAllOrNothing(int pauseMs, int killInRound)
    {
        int committed;
        using (var probe = new ProbeProcess("tx", _dir.Folder, pauseMs.ToString(CultureInfo.InvariantCulture)))
        {
            bool reached = probe.WaitFor(l => l.Contains("half " + killInRound), TimeSpan.FromSeconds(30));
            probe.Kill();
            Assert.True(reached, "the probe did not get far enough: " + probe.Errors());
            committed = probe.Numbered("commit ").DefaultIfEmpty(0).Max();
        }

        using var store = _dir.OpenStore();
        var rounds = Enumerable.Range(0, ProbeValues.TxKeys).Select(k => store.GetInt(ProbeValues.TxKey(k))).Distinct().ToList();
        Assert.True(rounds.Count == 1, "a transaction landed in part: rounds " + string.Join(", ", rounds));
        Assert.InRange(rounds[0], committed, committed + 1); // the commit in flight may have landed unacknowledged
        if (pauseMs > 0) Assert.Equal(killInRound - 1, rounds[0]);
    }
}
