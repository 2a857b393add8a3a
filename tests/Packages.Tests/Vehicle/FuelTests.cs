/*
 * Follows fuel from the drain per step to the dead engine, the popup and the restart. The tests
 * set fuelTank, fuelConsumptionRate and fuelInput directly on the fixture's car, then step it and
 * read the result. Changes that touch scene objects or the engine state go through f.With, so they
 * run inside the runtime.
 */
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>The tank drains by rpm, and an empty tank cuts the engine and opens the fuel popup once.</summary>
public class FuelTests
{
    /// <summary>
    /// Counts how often its object is enabled. openedFromPump starts true so the test can see the
    /// car set it to false.
    /// </summary>
    private sealed class PopupStub : Behaviour, IFuelPopup
    {
        public bool openedFromPump { get; set; } = true;
        public int opened;
        protected override void OnEnable() => opened++;
    }

    [Fact]
    public void The_tank_drains_by_rpm_over_ten_thousand_times_rate_times_step()
    {
        using var f = new DrivingFixture();
        var car = f.Car;
        car.fuelConsumptionRate = 2f;
        f.Drive(throttle: 1);
        float expected = car.fuelTank;
        for (int i = 0; i < 100; i++)
        {
            // At 5000 rpm this is 0.5 * 2 * 0.02 = 0.02 per step; the rpm has to be read before
            // Step changes it.
            expected -= car.engineRPM / 10000f * 2f * DrivingFixture.Dt; // drained at the step's start
            f.Step();
        }
        Assert.True(car.fuelTank < car.fuelTankCapacity - 0.5f);
        Assert.Equal(expected, car.fuelTank, 2);
    }

    [Fact]
    public void A_car_with_consumption_off_never_drains()
    {
        using var f = new DrivingFixture();
        f.Car.useFuelConsumption = false;
        float before = f.Car.fuelTank;
        f.Drive(throttle: 1);
        f.Step(200);
        Assert.Equal(before, f.Car.fuelTank);
    }

    [Fact]
    public void An_empty_tank_kills_the_engine_and_opens_the_popup_once()
    {
        using var f = new DrivingFixture();
        var popup = f.With(() =>
        {
            var canvas = MobileControlsLayout.Build();
            var go = new GameObject("OutOfFuelPopup");
            var stub = go.AddComponent<PopupStub>();
            go.SetActive(false);
            // Adding the component to an active object can already enable it, so the count is
            // cleared once the object is inactive.
            stub.opened = 0;
            canvas.PopupGasPump = go;
            return stub;
        });
        f.Step();
        f.Car.fuelTank = 0.001f;
        // At this rate even 1000 rpm drains 0.2 in a step, far more than the 0.001 left, so the
        // tank must stop at 0 and not go negative.
        f.Car.fuelConsumptionRate = 100f;
        f.Drive(throttle: 1);
        f.Step(5);
        Assert.Equal(0f, f.Car.fuelTank);
        Assert.Equal(0f, f.Car.fuelInput);
        Assert.True(f.Car.engineRunning, "the kill step leaves the running flag set");
        Assert.True(f.Car.popupFuelShown);
        Assert.True(popup.gameObject.activeSelf);
        Assert.False(popup.openedFromPump);
        // Closing the popup while the tank is still empty shows that the car does not open it
        // again during the next second.
        f.With(() => { popup.gameObject.SetActive(false); return 0; });
        f.Step(50);
        Assert.Equal(1, popup.opened);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(f.Car.EngineProducesPower);
    }

    [Fact]
    public void Refilling_and_an_instant_start_drive_again()
    {
        using var f = new DrivingFixture();
        f.With(() =>
        {
            f.Car.fuelTank = 0f;
            _ = f.Car.fuelInput;
            f.Car.fuelTank = f.Car.fuelTankCapacity;
            // Fuel input is restored after the tank is filled and before the engine is started.
            f.Car.fuelInput = 1f;
            f.Car.StartEngineInstantly();
            return 0;
        });
        f.Drive(throttle: 1);
        f.Step(100);
        Assert.True(f.Car.speed > 20f);
    }

    [Fact]
    public void The_delayed_start_waits_and_stop_cuts_the_drive()
    {
        using var f = new DrivingFixture();
        f.With(() => { f.Car.StopEngine(); return 0; });
        f.Drive(throttle: 1);
        f.Step(20);
        // Full throttle for 0.4 s with the engine stopped must not move the car.
        Assert.True(f.Car.speed < 1f);
        f.With(() => { f.Car.StartEngine(); return 0; });
        Assert.True(f.Car.engineStarting);
        f.Step((int)(f.Car.engineStartDelay / DrivingFixture.Dt) + 2);
        Assert.True(f.Car.engineRunning && !f.Car.engineStarting);
        f.Step(50);
        Assert.True(f.Car.speed > 10f);
    }
}
