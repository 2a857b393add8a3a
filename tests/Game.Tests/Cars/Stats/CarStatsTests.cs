using Vexa.Game.Cars;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Scenes;

namespace Vexa.Game.Tests.Cars.Stats;

/// <summary>
/// The figures the shop shows are the cars' own: the shipped table is measured again on the test track (every car,
/// each at one of the engine levels in turn) and must agree; the same drive gives the same figures twice.
/// </summary>
public sealed class CarStatsTests
{
    public static TheoryData<int, int> EveryCarAtALevel()
    {
        var cases = new TheoryData<int, int>();
        foreach (var d in CarDesigns.All) cases.Add(d.Slot + 1, (d.Slot + 1) % CarStatsTable.Levels);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryCarAtALevel))]
    public void TheShippedFiguresMatchTheCarsPhysics(int car, int level)
    {
        var shipped = CarStatsTable.Shipped.Of(car, level);
        Assert.NotNull(shipped);
        var measured = CarStatsDrive.Measure(car, CarStatsTable.TorqueBonus[level], CarResources.Register);
        var s = shipped!.Value;
        string why = $"car {car} engine {level}: shipped {s}, measured {measured}; run vexa-car-stats to write the table again";
        Assert.True(MathF.Abs(s.TopSpeed - measured.TopSpeed) <= 2f, why);
        Assert.True(MathF.Abs(s.ZeroToHundred - measured.ZeroToHundred) <= 0.15f, why);
        Assert.True(MathF.Abs(s.Braking - measured.Braking) <= 1f, why);
        Assert.True(MathF.Abs(s.Grip - measured.Grip) <= 1f, why);
    }

    [Fact]
    public void TheSameDriveGivesTheSameFigures() =>
        Assert.Equal(CarStatsDrive.Measure(12, CarStatsTable.TorqueBonus[2], CarResources.Register), CarStatsDrive.Measure(12, CarStatsTable.TorqueBonus[2], CarResources.Register));

    [Fact]
    public void EveryCarHasEveryLevelAndAnUpgradeNeverSlowsTheSprint()
    {
        Assert.Equal(CarDesigns.All.Length, CarStatsTable.Shipped.Cars.Count);
        foreach (var d in CarDesigns.All)
        {
            var levels = Enumerable.Range(0, CarStatsTable.Levels).Select(l => CarStatsTable.Shipped.Of(d.Slot + 1, l)!.Value).ToList();
            Assert.All(levels, s => Assert.True(s.TopSpeed > 100f && s.ZeroToHundred is > 1f and < 20f && s.Braking is > 10f and < 60f && s.Grip > 5f, $"car {d.Slot + 1}: {s}"));
            for (int l = 1; l < levels.Count; l++) Assert.True(levels[l].ZeroToHundred <= levels[l - 1].ZeroToHundred, $"car {d.Slot + 1} level {l}");
        }
    }
}
