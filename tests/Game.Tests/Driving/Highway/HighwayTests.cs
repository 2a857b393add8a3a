/*
 * Covers the way into a highway and the state of one that is running. The menu tests call the
 * controller and read back preferences and the active scene. The weather test builds the highway
 * directly, adds a car, runs three seconds and then compares traffic, grip and lights with the
 * weather given. PlayerPrefs and the fixture's runtime carry the state between the steps.
 */
using Vexa.Engine;
using Vexa.Game.Driving.Highway;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Traffic;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.Highway;

/// <summary>The highway menu picks its scene; each highway fills with fast traffic and brings its weather to the car.</summary>
public sealed class HighwayTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Levels 1 to 3 pick sunny, night and rainy; 0 and 7 lie outside that range and fall back to
    /// sunny.
    /// </summary>
    [Theory]
    [InlineData(1, HighwayScenes.Sunny)]
    [InlineData(2, HighwayScenes.Night)]
    [InlineData(3, HighwayScenes.Rainy)]
    [InlineData(0, HighwayScenes.Sunny)]
    [InlineData(7, HighwayScenes.Sunny)]
    public void SelectLevel_loads_its_highway_through_the_loading_screen(int level, string scene)
    {
        // Empty builders are enough, because the test compares scene names and not contents.
        foreach (var name in new[] { HighwayScenes.Sunny, HighwayScenes.Night, HighwayScenes.Rainy })
            _f.Runtime.Scenes.Registry.Register(name, _ => { });
        // Starting from 5 makes the zero read below proof that SelectLevel reset the index.
        PlayerPrefs.SetInt(PrefKeys.SelectedPlayerCarIndex, 5);
        var controller = new GameObject("HighwayMenu").AddComponent<TrafficModeController>();
        controller.SelectLevel(level);
        // Read before Settle, so the reset has to happen inside the SelectLevel call.
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.SelectedPlayerCarIndex));
        _f.Settle();
        Assert.Equal(scene, _f.ActiveScene);
    }

    [Fact]
    public void SetMode_stores_the_mode()
    {
        new GameObject("HighwayMenu").AddComponent<TrafficModeController>().SetMode(4);
        Assert.Equal(4, PlayerPrefs.GetInt(PrefKeys.SelectedModeIndex));
    }

    [Theory]
    [InlineData(HighwayWeather.Sunny)]
    [InlineData(HighwayWeather.Night)]
    [InlineData(HighwayWeather.Rainy)]
    public void A_highway_fills_with_fast_traffic_both_ways_and_its_weather_reaches_the_players_car(HighwayWeather weather)
    {
        HighwayScene.Build(weather);
        var car = Vexa.Packages.Vehicle.TestCarBuilder.Build(TestCarBuilder.Ordinary(), new System.Numerics.Vector3(8f, 1f, -1300f));
        // The car becomes active after the highway is built, so the weather has to reach a car
        // that arrives late.
        _f.Vehicles.ActiveCar = car.gameObject;
        _f.Seconds(3f);
        var system = GameObject.FindObjectOfType<TrafficSystem>()!;
        Assert.Equal(HighwayScene.Cars, system.Cars.Count);
        // A forward Z above 0.9 means heading within about 26 degrees of the Z axis.
        Assert.Contains(system.Cars, c => c.transform.forward.Z > 0.9f);
        Assert.Contains(system.Cars, c => c.transform.forward.Z < -0.9f);
        // 15 m/s is 54 km/h, taken as an average so single slower cars are allowed.
        Assert.True(system.Cars.Average(c => c.mover!.speed) > 15f, $"highway traffic should be fast: {system.Cars.Average(c => c.mover!.speed):F1} m/s");
        Assert.NotNull(car.GetComponent<TrafficObstacle>());
        Assert.Equal(weather == HighwayWeather.Rainy ? HighwayDriving.WetGrip : car.tuning!.grip, car.wheels[0].forwardFriction.extremumValue, 3);
        Assert.Equal(weather == HighwayWeather.Night, car.headLightsOn);
        Assert.Equal(weather == HighwayWeather.Night, system.Cars.All(c => c.GetComponentInChildren<Vexa.Engine.Rendering.Light>() != null));
    }
}
