/*
 * Judges measurements that CarFigureTable holds for the cars, first one by one against limits,
 * then as a group. The Classes table at the bottom drives it all: ClassCases and Names turn it
 * into theory rows, LaunchRange gives the limits for a class, and the group test compares classes
 * and prices. Rows are written to the test output before the asserts, so the figures can be read
 * when one fails.
 */
using Vexa.Game.Tests.Cars.Figures;
using Xunit.Abstractions;

namespace Vexa.Game.Tests.Cars;

/// <summary>
/// The 17 cars as the game spawns them (resource clone, doubled gravity, default behaviour) on a flat
/// road: each meets the figures of its class, and together they spread out in a sensible order.
/// </summary>
public sealed class CarFiguresTests(ITestOutputHelper output)
{
    private const float StopWithin = 50f;

    [Theory]
    [MemberData(nameof(ClassCases))]
    public void Car_meets_the_figures_of_its_class(string name, CarClass kind)
    {
        // A figure the car never reached is null and becomes infinity, which falls outside the
        // range and fails. The top speed may lie 5% under the design or 3 over it: a car sold at
        // 200 must reach 190 to 203.
        var f = CarFigureTable.All[name];
        output.WriteLine(CarFigures.Header);
        output.WriteLine(f.Row());
        var (quickest, slowest) = LaunchRange(kind);
        Assert.InRange(f.ZeroTo100 ?? float.PositiveInfinity, quickest, slowest);
        // it reaches the top speed it is sold with, and the limiter holds it there
        Assert.InRange(f.TopSpeed, MathF.Max(100f, f.DesignTopSpeed * 0.95f), f.DesignTopSpeed + 3f);
        Assert.InRange(f.StopDistance ?? float.PositiveInfinity, 15f, StopWithin);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Car_rests_still_on_its_springs_and_lands_a_3_m_drop_without_bouncing(string name)
    {
        var f = CarFigureTable.All[name];
        output.WriteLine(f.Row());
        Assert.True(f.RestGrounded, "a wheel is off the ground at rest");
        // Drift is in metres, so the limit is 5 mm over the three seconds.
        Assert.True(f.RestDrift < 0.005f, $"crept {f.RestDrift * 1000f:F1} mm in 3 s");
        Assert.True(f.RestJitter < 0.02f, $"jitters at {f.RestJitter:F3} m/s");
        // Keeps the springs away from both ends of their travel at rest, leaving room to move up
        // and down.
        Assert.InRange(f.RestMinCompression, 0.15f, 0.85f);
        Assert.InRange(f.RestMaxCompression, 0.15f, 0.85f);
        Assert.True(f.DropAirborneSteps == 0, $"left the ground for {f.DropAirborneSteps} steps after landing");
        Assert.True(f.DropBounce < 0.05f, $"bounced {f.DropBounce * 100f:F0} cm above its rest height");
        Assert.True(f.DropLowestFloor > 0f, $"floor went {-f.DropLowestFloor * 100f:F0} cm into the road");
        Assert.True(f.DropSettleError < 0.01f, $"{f.DropSettleError * 100f:F1} cm off its rest height after the drop");
    }

    [Fact]
    public void The_cars_spread_out_by_class_and_a_dearer_car_is_not_worse_in_every_way()
    {
        output.WriteLine(CarFigureTable.Markdown());
        var all = CarFigureTable.All.Values.ToList();
        // A car without a 0–100 time counts as 99 s, so it sorts behind the others.
        var launch = all.Select(f => f.ZeroTo100 ?? 99f).ToList();
        Assert.True(launch.Max() - launch.Min() > 5f, "0–100 times hardly differ");
        Assert.True(all.Max(f => f.TopSpeed) > 300f && all.Min(f => f.TopSpeed) < 180f, "top speeds hardly differ");
        Assert.True(all.Max(f => f.StopDistance ?? 0f) - all.Min(f => f.StopDistance ?? 0f) > 4f, "every car brakes alike");

        // Takes the element at half the count, which is the upper of the two middle ones when the
        // count is even: the fourth of six ordinary cars, the fifth of eight sporty ones and the
        // second of three heavy ones.
        float Median(CarClass c) => Classes.Where(x => x.Class == c).Select(x => CarFigureTable.All[x.Name].ZeroTo100 ?? 99f).Order().ElementAt(Classes.Count(x => x.Class == c) / 2);
        Assert.True(Median(CarClass.Sporty) < Median(CarClass.Ordinary) && Median(CarClass.Ordinary) < Median(CarClass.Heavy), "classes out of order");

        // Compares pairs within a class where one car costs at least half as much again. The extra
        // price test matters for a free car, since 0 >= 0 × 1.5 would pair it with itself. A pair
        // fails only if the dearer car is both over 0.2 s slower to 100 and over 5 lower in top
        // speed.
        foreach (var group in Classes.GroupBy(x => x.Class))
            foreach (var cheap in group.Select(x => CarFigureTable.All[x.Name]))
                foreach (var dear in group.Select(x => CarFigureTable.All[x.Name]).Where(d => d.Price >= cheap.Price * 1.5f && d.Price > cheap.Price))
                    Assert.False(dear.ZeroTo100 > cheap.ZeroTo100 + 0.2f && dear.TopSpeed < cheap.TopSpeed - 5f,
                        $"{dear.Name} costs {dear.Price} but is slower than {cheap.Name} ({cheap.Price}) both off the line and flat out");
    }

    public static TheoryData<string, CarClass> ClassCases()
    {
        var data = new TheoryData<string, CarClass>();
        foreach (var (name, kind) in Classes) data.Add(name, kind);
        return data;
    }

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in Classes) data.Add(name);
        return data;
    }

    /// <summary>
    /// The ranges overlap on purpose of scale: a time of 8 s suits an ordinary or a heavy car, and
    /// the order between classes is left to the medians above.
    /// </summary>
    private static (float, float) LaunchRange(CarClass kind) => kind switch
    {
        CarClass.Sporty => (3f, 6f),
        CarClass.Heavy => (6.5f, 12f),
        _ => (5f, 12f),
    };

    /// <summary>
    /// A car has to be listed here to be tested by the theories, under the exact name
    /// CarFigureTable uses as its key.
    /// </summary>
    private static readonly (string Name, CarClass Class)[] Classes =
    [
        ("Vexa-1", CarClass.Ordinary), ("Vexa-2", CarClass.Ordinary), ("Vexa-3", CarClass.Ordinary), ("Vexa-4", CarClass.Ordinary),
        ("Vexa-5", CarClass.Heavy), ("Vexa-6", CarClass.Heavy), ("Vexa-7", CarClass.Sporty), ("Vexa-8", CarClass.Ordinary),
        ("Vexa-9", CarClass.Heavy), ("Vexa-10", CarClass.Ordinary), ("Vexa-11", CarClass.Sporty), ("Vexa-12", CarClass.Sporty),
        ("Vexa-13", CarClass.Sporty), ("Vexa-14", CarClass.Sporty), ("Vexa-15", CarClass.Sporty), ("Vexa-16", CarClass.Sporty),
        ("Vexa-17", CarClass.Sporty),
    ];
}
