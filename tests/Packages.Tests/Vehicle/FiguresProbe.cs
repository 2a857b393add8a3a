/*
 * Prints rest, acceleration, braking and top-speed figures to the test output; it asserts nothing,
 * so it fails only when something throws.
 */
using Vexa.Packages.Vehicle;
using Xunit.Abstractions;

namespace Vexa.Packages.Tests.Vehicle;

public class FiguresProbe(ITestOutputHelper o)
{
    [Fact]
    public void Print()
    {
        using var f = new DrivingFixture();
        o.WriteLine($"rest y {f.Car.transform.position.Y} comp {f.Car.wheels[0].compression} v {f.Car.speed}");
        f.Drive(throttle: 1);
        var t = f.StepUntil(() => f.Car.speed >= 100f, 30f);
        o.WriteLine($"0-100 {t} gear {f.Car.GearLabel} rpm {f.Car.engineRPM}");
        float z0 = f.Z;
        f.Drive(brake: 1);
        var tb = f.StepUntil(() => f.Car.speed < 0.5f, 20f);
        o.WriteLine($"brake {tb} dist {f.Z - z0}");
        // The fast car gets a second runtime of its own, which lives beside the first until the
        // method ends.
        using var g = new DrivingFixture(TestCarBuilder.Fast());
        g.Drive(throttle: 1);
        g.Step(2000);
        o.WriteLine($"fast top {g.Car.speed} gear {g.Car.GearLabel} rpm {g.Car.engineRPM}");
    }
}
