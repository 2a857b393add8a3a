/*
 * Checks how the spawn point treats cars in multiplayer, where it places a car handed to it but
 * creates none itself. The garage fixture supplies the runtime and save, and the multiplayer and
 * mode preferences are set before the spawn point is made. One test parents cars through
 * SetParentOnline and inspects their local pose; the other only enables the component.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;

namespace Vexa.Game.Tests.Multiplayer;

[Collection(GarageCollection.Name)]
public sealed class SpawnOnlineTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_online_car_sits_ten_units_above_the_spawn_point_and_only_parking_keeps_its_scale(int mode, bool scaleReset)
    {
        _f.Prefs.SetInt(PrefKeys.IsMultiplayer, 1);
        _f.Prefs.SetInt(PrefKeys.GameplayType, mode);
        var spawn = new GameObject("SpawnPoint").AddComponent<SpawnLevel>();
        spawn.transform.position = new Vector3(3, 1, 4);
        // With a parent scale of 2, a car that kept its world size would have a local scale of
        // 0.5, so a reset to one can be told from no reset.
        spawn.transform.localScale = new Vector3(2, 2, 2);
        var seen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            // Cycles through the first three free-ride points, 20 rounds each, so that every
            // expected X has the chance to turn up in the set.
            spawn.RandomFreeRidePoint = SpawnLevel.FreeRideXPoints[i % 3];
            var car = new GameObject("Car");
            // Starts the car away from the spawn point and turned, so a position or rotation left
            // untouched would fail the checks below.
            car.transform.position = new Vector3(50, 0, 0);
            car.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            spawn.SetParentOnline(car.transform, spawn.transform);
            Assert.Equal(10f, car.transform.localPosition.Y);
            Assert.Equal(0f, car.transform.localPosition.Z);
            Assert.Equal(Quaternion.Identity, car.transform.localRotation);
            Assert.Equal(scaleReset, car.transform.localScale == Vector3.One);
            seen.Add(car.transform.localPosition.X);
        }
        // Free ride lands beside the axis or on it; ramps and parking always on it.
        Assert.Equal(mode == 2 ? new HashSet<float> { 0f, 5f } : new HashSet<float> { 0f }, seen);
    }

    [Fact]
    public void Online_enabling_the_spawn_point_makes_no_car()
    {
        _f.Prefs.SetInt(PrefKeys.IsMultiplayer, 1);
        var spawn = new GameObject("SpawnPoint").AddComponent<SpawnLevel>();
        // One frame lets the component's start-up code run; without it the absence of a car would
        // prove little.
        _f.Frames(1);
        Assert.Null(spawn.car_container);
        Assert.Equal(0, spawn.transform.childCount);
    }
}
