/*
 * Runs CarCustomization against test cars and checks what a refresh does to torque, suspension and
 * spoilers. Most tests write keys for car Id first, build the car through CarHarness, then run one
 * frame, after which the saved values have been applied. Later changes to the store reach the car
 * only through RefreshCar, while the remote calls act on the car directly. The untouched car has
 * 400 torque and 0.2 on every wheel, which are the numbers the expectations build on.
 */
using Vexa.Game.Garage.Customization;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Tests.Garage.Customization;

/// <summary>Applying a car's saved configuration: each saved key, each absent one, and repeated refreshes.</summary>
[Collection(GarageCollection.Name)]
public sealed class CarCustomizationTests : IDisposable
{
    private const int Id = 3;
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheCarEnabledLastIsTheOneBeingCustomized()
    {
        var a = CarHarness.Car(_f, 1);
        var b = CarHarness.Car(_f, 2);
        Assert.Same(b, CarCustomization.instance);
        // Switching the older car off and on makes it the instance again, so registration follows
        // enabling and not the order of creation.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Same(a, CarCustomization.instance);
    }

    [Fact]
    public void ACarWithNothingSavedKeepsItsTorqueAndSuspensionAndHidesItsSpoilers()
    {
        var car = CarHarness.Car(_f, Id);
        _f.Frames(1);
        Assert.Equal(400f, car.Vehicle().EngineTorque);
        Assert.All(car.Vehicle().Suspension.Values, v => Assert.Equal(0.2f, v));
        Assert.All(car.SpoilersShown(), Assert.False);
        Assert.True(car.canStickerBePainted);
    }

    /// <summary>
    /// Level 0 is a real level, not the lack of one: 400 + 50 = 450. Levels 1 and 2 add 100 and
    /// 150, and level 7 has no bonus, so the torque stays at 400.
    /// </summary>
    [Theory]
    [InlineData(0, 450f)]
    [InlineData(1, 500f)]
    [InlineData(2, 550f)]
    [InlineData(7, 400f)]
    public void TheEngineBonusIsAppliedOnceHoweverOftenTheCarRefreshes(int level, float torque)
    {
        _f.Prefs.SetInt(PrefKeys.CarEngine(Id), level);
        var car = CarHarness.Car(_f, Id);
        _f.Frames(1);
        Assert.Equal(torque, car.Vehicle().EngineTorque);
        car.RefreshCar();
        car.RefreshCar();
        // Enabling the car again is one more chance to add the bonus twice. At level 0 a second
        // addition would read 500 instead of 450.
        car.gameObject.SetActive(false);
        car.gameObject.SetActive(true);
        car.RefreshCar();
        Assert.Equal(torque, car.Vehicle().EngineTorque);
    }

    [Fact]
    public void AHigherLevelBoughtLaterReplacesTheBonus()
    {
        _f.Prefs.SetInt(PrefKeys.CarEngine(Id), 0);
        var car = CarHarness.Car(_f, Id);
        _f.Frames(1);
        _f.Prefs.SetInt(PrefKeys.CarEngine(Id), 2);
        car.RefreshCar();
        // The new bonus is counted from the base torque: 400 + 150 = 550. Adding it on top of
        // level 0 would give 600.
        Assert.Equal(550f, car.Vehicle().EngineTorque);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void EachStoredSuspensionSideIsAppliedAndAnAbsentOneIsLeftAlone(bool front, bool rear)
    {
        // A side that is not written has no key at all, which is how the car tells it from a
        // stored height and keeps 0.2 on that axle.
        if (front) _f.Prefs.SetFloat(PrefKeys.CarSuspensionFront(Id), 0.35f);
        if (rear) _f.Prefs.SetFloat(PrefKeys.CarSuspensionRear(Id), 0.1f);
        var car = CarHarness.Car(_f, Id);
        _f.Frames(1);
        var s = car.Vehicle().Suspension;
        Assert.Equal(front ? 0.35f : 0.2f, s[WheelPosition.FrontLeft]);
        Assert.Equal(front ? 0.35f : 0.2f, s[WheelPosition.FrontRight]);
        // 10 cm is shorter than a car drives on (its springs would rest on their stops): it drives on 15
        Assert.Equal(rear ? 0.15f : 0.2f, s[WheelPosition.RearLeft]);
        Assert.Equal(rear ? 0.15f : 0.2f, s[WheelPosition.RearRight]);
    }

    [Fact]
    public void ASavedSpoilerIsShownAloneAndMinusOneHidesAll()
    {
        _f.Prefs.SetInt(PrefKeys.CarSpoiler(Id), 2);
        var car = CarHarness.Car(_f, Id);
        car.Spoilers[0].SetActive(true); // a preview left over comes off
        _f.Frames(1);
        Assert.Equal(new[] { false, false, true }, car.SpoilersShown());

        _f.Prefs.SetInt(PrefKeys.CarSpoiler(Id), -1);
        car.RefreshCar();
        Assert.All(car.SpoilersShown(), Assert.False);

        _f.Prefs.SetInt(PrefKeys.CarSpoiler(Id), 9); // outside the list: unchanged
        // Spoiler 1 is switched on by hand so that leaving the spoilers unchanged can be told
        // apart from hiding them all, which is what -1 does.
        car.Spoilers[1].SetActive(true);
        car.RefreshCar();
        Assert.Equal(new[] { false, true, false }, car.SpoilersShown());
    }

    [Fact]
    public void RemoteValuesApplyWithoutTouchingTheStore()
    {
        var car = CarHarness.Car(_f, Id);
        _f.Frames(1);
        // Counted after the first frame, so that keys written while the car starts are not blamed
        // on the remote calls.
        int keys = _f.Prefs.Keys.Count;
        // The front height of 0.04 is not applied and the front stays at 0.2, whereas 0.3 is taken
        // for the rear.
        car.AddSuspensionMulti(0.04f, 0.3f);
        car.AddEnginePowerMulti(2); // the top level, as the owner's save holds it
        // The repeat must change nothing: the torque stays at 400 + 150 = 550 and does not climb
        // to 700.
        car.AddEnginePowerMulti(2);
        car.AddSpoilersMulti(1);
        var s = car.Vehicle().Suspension;
        Assert.Equal(0.2f, s[WheelPosition.FrontLeft]);
        Assert.Equal(0.3f, s[WheelPosition.RearRight]);
        Assert.Equal(550f, car.Vehicle().EngineTorque);
        Assert.Equal(new[] { false, true, false }, car.SpoilersShown());
        car.AddSpoilersMulti(-1);
        Assert.All(car.SpoilersShown(), Assert.False);
        Assert.Equal(keys, _f.Prefs.Keys.Count);
    }
}
