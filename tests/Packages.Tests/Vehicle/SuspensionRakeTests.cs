using Xunit.Abstractions;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>Front and rear travel set apart tilt the body; the road still pushes straight up, so the tilt is no engine and no brake.</summary>
public class SuspensionRakeTests(ITestOutputHelper output)
{
    [Fact]
    public void A_raked_car_runs_as_fast_as_the_level_one()
    {
        float level = SpeedAfterFlatOut(0.25f, 0.25f);
        foreach (var (front, rear) in new[] { (0.1f, 0.4f), (0.4f, 0.1f) })
        {
            float raked = SpeedAfterFlatOut(front, rear);
            output.WriteLine($"{front:0.00}/{rear:0.00} m: {raked:F1} km/h against {level:F1} level");
            Assert.InRange(raked, level - 2f, level + 2f);
        }
    }

    [Fact]
    public void A_raked_car_left_in_neutral_slows_down_as_a_level_one_does()
    {
        float level = CoastedSpeed(0.25f, 0.25f);
        foreach (var (front, rear) in new[] { (0.1f, 0.4f), (0.4f, 0.1f) })
        {
            float raked = CoastedSpeed(front, rear);
            output.WriteLine($"{front:0.00}/{rear:0.00} m: {raked:F1} km/h against {level:F1} level");
            Assert.InRange(raked, level - 2f, level + 2f);
        }
    }

    private static float SpeedAfterFlatOut(float front, float rear)
    {
        using var f = Raked(front, rear);
        f.Drive(throttle: 1);
        f.Step(1500);
        return f.Car.speed;
    }

    // Engine off, let go at 60 km/h: only drag and the tyres' rolling slow it.
    private static float CoastedSpeed(float front, float rear)
    {
        using var f = Raked(front, rear);
        f.With(() => { f.Car.StopEngine(); f.Car.rigid!.velocity = f.Car.transform.forward * (60f / 3.6f); return 0; });
        f.Step(500);
        return f.Car.speed;
    }

    private static DrivingFixture Raked(float front, float rear)
    {
        var f = new DrivingFixture();
        foreach (var w in f.Car.wheels) w.suspensionDistance = w.isFront ? front : rear;
        f.Step(100);
        return f;
    }
}
