using System.Diagnostics;
using Vexa.PrefsProbe;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>Kills a writing process with SIGKILL and checks that every write it had acknowledged is in the save.</summary>
public sealed class StoreKillTests : IDisposable
{
    private const int AcksBeforeKill = 1500;
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void EveryAcknowledgedWriteSurvivesAKill()
    {
        var acks = RunProbeAndKill();
        Assert.True(acks.Count >= AcksBeforeKill, $"only {acks.Count} acks");
        Assert.Equal(Enumerable.Range(0, acks.Count), acks);

        var opened = PreferenceStoreOpener.Open(_dir.Folder, TempSaveFolder.QuietLog());
        using var store = opened.Store;
        Assert.Null(opened.Notice);
        var lost = acks.Where(i => !ProbeValues.Holds(store, i)).Take(5).ToList();
        Assert.True(lost.Count == 0, "lost acknowledged writes: " + string.Join(", ", lost));
        Assert.InRange(store.Keys.Count, acks.Count, acks.Count + 1); // at most the write in flight when killed
    }

    private List<int> RunProbeAndKill()
    {
        using var probe = Process.Start(ProbeStart())!;
        var acks = new List<int>();
        var enough = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith("ack ")) return;
            lock (acks)
            {
                acks.Add(int.Parse(line[4..]));
                if (acks.Count >= AcksBeforeKill) enough.Set();
            }
        };
        probe.BeginOutputReadLine();
        bool reached = enough.Wait(TimeSpan.FromSeconds(30));
        probe.Kill(); // SIGKILL on Unix: no handler, no finaliser, no close of the database
        probe.WaitForExit(); // also drains the acks already printed
        Assert.True(reached, "the probe did not acknowledge enough writes: " + probe.StandardError.ReadToEnd());
        lock (acks) return acks.ToList();
    }

    private ProcessStartInfo ProbeStart()
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(typeof(ProbeValues).Assembly.Location);
        psi.ArgumentList.Add(_dir.Folder);
        return psi;
    }

    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
