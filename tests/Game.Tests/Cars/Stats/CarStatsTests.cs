using Vexa.Game.Cars;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Scenes;

namespace Vexa.Game.Tests.Cars.Stats;

/// <summary>
/// The figures the garage shows are the cars' own: the shipped table is measured again on the test track (every car,
/// each in another engine level and pair of suspension settings) and must agree; the same drive gives the same
/// figures twice; stored suspension travels find their setting.
/// </summary>
public sealed class CarStatsTests
{
    public static TheoryData<int, CarSetup> EveryCarInASetup()
    {
        var cases = new TheoryData<int, CarSetup>();
        int n = SuspensionSettings.Count;
        // Steps through the levels and both ends' settings, as built and the extremes included.
        foreach (var d in CarDesigns.All)
        {
            int car = d.Slot + 1;
            cases.Add(car, new CarSetup(car % CarStatsTable.Levels, car * 3 % n, car * 5 % n));
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryCarInASetup))]
    public void TheShippedFiguresMatchTheCarsPhysics(int car, CarSetup setup)
    {
        var shipped = CarStatsTable.Shipped.Of(car, setup);
        Assert.NotNull(shipped);
        var measured = CarStatsDrive.Measure(car, setup, CarResources.Register);
        var s = shipped!.Value;
        string why = $"car {car} {setup}: shipped {s}, measured {measured}; run vexa-car-stats to write the table again";
        Assert.True(Near(s.TopSpeed, measured.TopSpeed, 2f), why);
        Assert.True(Near(s.ZeroToHundred, measured.ZeroToHundred, 0.15f), why);
        Assert.True(Near(s.Braking, measured.Braking, 1f), why);
        Assert.True(Near(s.Grip, measured.Grip, 1f), why);
    }

    private static bool Near(float shipped, float measured, float tolerance) =>
        float.IsNaN(shipped) ? float.IsNaN(measured) : MathF.Abs(shipped - measured) <= tolerance;

    [Fact]
    public void TheSameDriveGivesTheSameFigures() =>
        Assert.Equal(CarStatsDrive.Measure(12, new CarSetup(2, 3, 5), CarResources.Register), CarStatsDrive.Measure(12, new CarSetup(2, 3, 5), CarResources.Register));

    [Fact]
    public void EveryCarHasEverySetupAndAnUpgradeNeverSlowsTheSprint()
    {
        Assert.Equal(CarDesigns.All.Length, CarStatsTable.Shipped.Cars.Count);
        foreach (var d in CarDesigns.All)
        {
            Assert.All(CarStatsTable.Setups(), s => Assert.NotNull(CarStatsTable.Shipped.Of(d.Slot + 1, s)));
            var levels = Enumerable.Range(0, CarStatsTable.Levels).Select(l => CarStatsTable.Shipped.Of(d.Slot + 1, l)!.Value).ToList();
            Assert.All(levels, s => Assert.True(s.TopSpeed > 100f && s.ZeroToHundred is > 1f and < 20f && s.Braking is > 10f and < 60f && s.Grip > 5f, $"car {d.Slot + 1}: {s}"));
            for (int l = 1; l < levels.Count; l++) Assert.True(levels[l].ZeroToHundred <= levels[l - 1].ZeroToHundred, $"car {d.Slot + 1} level {l}");
        }
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(float.NaN, 0)]
    // three slider steps added in floats
    [InlineData(0.05f + 0.05f + 0.05f, 3)]
    [InlineData(0.2f + 0.05f, 5)]
    [InlineData(0.35f, 7)]
    // shorter than a car drives on (an older save, another player's car): it drives on the shortest offered
    [InlineData(0.05f, 3)]
    [InlineData(0.1f, 3)]
    // out of the slider's range (an edited save): the nearest end
    [InlineData(0f, 3)]
    [InlineData(2f, 7)]
    public void AStoredTravelFindsItsSetting(float? travel, int setting)
    {
        Assert.Equal(setting, SuspensionSettings.Of(travel));
        if (setting > 0 && travel is >= SuspensionSettings.ShortestDriven and <= SuspensionSettings.Longest)
            Assert.Equal(travel!.Value, SuspensionSettings.Travel(setting)!.Value, 0.001f);
    }
}
