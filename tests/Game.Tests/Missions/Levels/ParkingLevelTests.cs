using Vexa.Engine;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>The parking career's table and the lots built from it: every bay can be reached and the levels get harder.</summary>
public sealed class ParkingLevelTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A car's footprint with a little room: what must get through the way in.</summary>
    private const float Lane = 2.4f;

    [Fact]
    public void EveryTargetBayIsEmptyAndReachableFromTheSpawn()
    {
        var w = InGameCanvas.Build(withStartLight: false);
        for (int i = 0; i < ParkingLevels.Count; i++)
        {
            var level = ParkingLevels.Build(new GameObject("Parent").transform, i, w);
            _f.Frames(1);
            var bay = Flat(level.GetComponentInChildren<CheckPointScript>()!.GetComponent<Collider>()!.bounds, level);
            var lanes = WayIn(ParkingPlan.Levels[i].Kind, bay);
            var obstacles = level.GetComponentsInChildren<Collider>()
                .Where(c => c.enabled && !c.isTrigger && c.gameObject.name is not ("Lot" or "Verge" or "Deck"))
                .Select(c => (c.gameObject.name, box: Flat(c.bounds, level))).ToList();
            // the check sees every car and cone the table puts in
            Assert.True(obstacles.Count(o => o.name == "ParkedCar") >= ParkingPlan.Levels[i].Cars, $"level {i + 1}: cars");
            Assert.Equal(ParkingPlan.Levels[i].Cones, obstacles.Count(o => o.name == "Cone"));
            foreach (var lane in lanes.Prepend(bay))
                foreach (var (name, box) in obstacles)
                    Assert.False(Overlaps(lane, box), $"level {i + 1}: {name} at {box} stands in the way {lane}");
            level.SetActive(false);
        }
    }

    /// <summary>
    /// The free ground a car needs, as rectangles on the lot: up the middle from the spawn, across to the
    /// bay and seven metres straight out of its mouth; for a kerb space, along the lane beside it and on
    /// past the front car, where a driver stops to back in.
    /// </summary>
    private static Rect[] WayIn(ParkingBayKind kind, Rect bay)
    {
        float spawn = ParkingLevels.Spawn.Z, h = Lane / 2;
        if (kind == ParkingBayKind.Parallel)
        {
            float lane = bay.MinX - 0.1f - h, turn = -4f;
            return [new(-h, spawn, h, turn), new(-h, turn - h, lane + h, turn + h), new(lane - h, turn, lane + h, bay.MaxZ + 6f)];
        }
        float x = (bay.MinX + bay.MaxX) / 2, line = bay.MinZ - 7f;
        return [new(-h, spawn, h, line), new(MathF.Min(0, x) - h, line - h, MathF.Max(0, x) + h, line + h), new(x - 1.1f, line, x + 1.1f, bay.MaxZ)];
    }

    private readonly record struct Rect(float MinX, float MinZ, float MaxX, float MaxZ);

    private static Rect Flat(Bounds b, GameObject level)
    {
        var o = level.transform.position;
        return new(b.min.X - o.X, b.min.Z - o.Z, b.max.X - o.X, b.max.Z - o.Z);
    }

    private static bool Overlaps(Rect a, Rect b) => a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinZ < b.MaxZ && b.MinZ < a.MaxZ;

    [Fact]
    public void BaysTightenWithinEachKindAndParsNeverLoosen()
    {
        var levels = ParkingPlan.Levels;
        Assert.Equal(ParkingLevels.Count, levels.Count);
        for (int i = 1; i < levels.Count; i++)
            Assert.True(levels[i].Par <= levels[i - 1].Par && levels[i].TwoStars > levels[i].Par, $"par of level {i + 1}");
        foreach (var kind in Enum.GetValues<ParkingBayKind>())
        {
            var run = levels.Where(l => l.Kind == kind).ToList();
            Assert.True(run.Count >= 5, $"{kind}: only {run.Count} levels");
            for (int i = 1; i < run.Count; i++)
                Assert.True(run[i].Width <= run[i - 1].Width && run[i].Length <= run[i - 1].Length
                    && run[i].Width * run[i].Length < run[i - 1].Width * run[i - 1].Length, $"{kind} bay {i + 1} of {run.Count}");
            // the tightest still takes a car's four wheels with room to steer
            Assert.True(run[^1].Width - 0.2f > 2f && run[^1].Length - 0.2f > 4.6f, $"{kind}: the last bay is too small for a car");
        }
        Assert.Contains(levels.Skip(10), l => l.OnDeck);
        Assert.DoesNotContain(levels.Take(10), l => l.OnDeck);
        Assert.Equal(ParkingBayKind.Forward, levels[0].Kind);
    }
}
