/*
 * Checks which car the spawn point creates from the saved settings, and in what pose. Spawn writes
 * the game mode, multiplayer flag and car number to PlayerPrefs first and then activates the spawn
 * point, because the component reads them as it wakes. The constructor registers two cars: number
 * 3 with a pose of its own, and number 1 as the fallback.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Driving.Spawn;

/// <summary>Where the offline spawn puts the selected car in each mode.</summary>
public sealed class SpawnLevelTests : IDisposable
{
    /// <summary>
    /// The resource is turned by 30 degrees and the spawn point by 90, so the car's final rotation
    /// tells which of them it came from.
    /// </summary>
    private static readonly Quaternion ResourceTurn = Rotation.Euler(0, 30, 0);
    private static readonly Quaternion SpawnTurn = Rotation.Euler(0, 90, 0);
    private readonly GameFixture _f = new();

    public SpawnLevelTests()
    {
        _f.Runtime.Resources.Register("Vexa-3", () =>
        {
            var car = new GameObject("car");
            car.transform.position = new Vector3(7, 1, -4);
            car.transform.rotation = ResourceTurn;
            return car;
        });
        _f.Runtime.Resources.Register("Vexa-1", () => new GameObject("car"));
    }

    public void Dispose() => _f.Dispose();

    private SpawnLevel Spawn(int mode, int multiplayer = 0, int car = 3)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, multiplayer);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, car);
        var go = new GameObject("SpawnPoint");
        // AddComponent on an active object would wake the component at once. Keeping it inactive
        // lets the pose be set first, and the car is created during SetActive(true).
        go.SetActive(false);
        go.transform.position = new Vector3(100, 20, 50);
        go.transform.rotation = SpawnTurn;
        var s = go.AddComponent<SpawnLevel>();
        go.SetActive(true);
        return s;
    }

    [Theory]
    // mode, rotation reset to the spawn point's own
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheCarLandsTwoUnitsAboveTheSpawnPoint(int mode, bool reset)
    {
        var s = Spawn(mode);
        var car = s.car_container!;
        Assert.Same(s.transform, car.transform.parent);
        // The spawn point's height of 20 plus 2 gives 22. The resource's own position of (7, 1,
        // -4) must leave no trace.
        Assert.True(Vector3.Distance(new Vector3(100, 22, 50), car.transform.position) < 1e-4f);
        var expected = reset ? Quaternion.Identity : ResourceTurn;
        // A quaternion and its negative are the same turn, hence the absolute value; 0.9999 allows
        // about 1.6 degrees. The rotation is local, so identity means facing as the spawn point
        // does, while mode 2 keeps the resource's 30 degrees relative to it.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, car.transform.localRotation)) > 0.9999f);
        Assert.Same(s, SpawnLevel.instance);
    }

    [Fact]
    public void OnlineTheSpawnPointCreatesNoCar()
    {
        var s = Spawn(0, multiplayer: 1);
        Assert.Null(s.car_container);
        Assert.Equal(0, s.transform.childCount);
    }

    [Fact]
    public void ACarNumberWithNoResourceFallsBackToTheFirstCar()
    {
        // No resource is registered for car 40, so the name of the created object has to come from
        // Vexa-1.
        var s = Spawn(2, car: 40);
        Assert.NotNull(s.car_container);
        Assert.Equal("Vexa-1(Clone)", s.car_container!.name);
    }
}
