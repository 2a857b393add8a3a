using System.Globalization;
using Vexa.Engine.Tests.Prefs;
using Vexa.PhysicsProbe;

namespace Vexa.Engine.Tests.Simulation;

/// <summary>
/// A simulation must give the same result in every process, not only when repeated in one: replays, ghosts and
/// tests that drive a car by a fixed script all rely on it.
/// </summary>
public class RepeatabilityTests
{
    private const int Steps = 150;

    /// <summary>Two child processes (stepping on Jitter2's worker threads, or not) against a single-threaded run here.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_tumble_gives_bit_identical_poses_and_callbacks_in_separate_processes(bool threads)
    {
        string[] args = threads ? ["--threads", Steps.ToString(CultureInfo.InvariantCulture)] : [Steps.ToString(CultureInfo.InvariantCulture)];
        using var first = new ProbeProcess(typeof(TumbleScene).Assembly, args);
        using var second = new ProbeProcess(typeof(TumbleScene).Assembly, args);
        var here = TumbleScene.Run(Steps);
        foreach (var child in new[] { first, second })
        {
            Assert.True(child.WaitForExit() == 0, child.Errors());
            var there = child.Lines;
            int diverged = Enumerable.Range(0, Math.Min(here.Count, there.Count)).FirstOrDefault(i => here[i] != there[i], -1);
            Assert.True(diverged < 0 && here.Count == there.Count,
                $"poses or callbacks differ from step {diverged}: here '{(diverged < 0 ? "" : here[diverged])}', there '{(diverged < 0 ? "" : there[diverged])}'; {here.Count} lines here, {there.Count} there");
        }

        // a heap that never fell, fell through the slope or touched nothing would agree trivially
        var end = here[^1].Split(' ');
        float lowest = float.Parse(end[1], CultureInfo.InvariantCulture), drop = float.Parse(end[2], CultureInfo.InvariantCulture);
        Assert.True(lowest > TumbleScene.SlopeBottom, $"a body fell through the slope to {lowest}");
        Assert.True(drop > 2f, $"the heap came down only {drop} m");
        Assert.True(int.Parse(end[3], CultureInfo.InvariantCulture) > 100, $"only {end[3]} callbacks");
    }
}
