/*
 * Puts a car just below the fall height and checks what FallRespawn does with it over the next
 * frames. With failsInstead off, the car goes back to the level start, or to the checkpoint set in
 * CheckPointManager; with it on, the fail screen opens and the car is not brought back. The guard
 * is built before the car in each test, and its respawns count shows whether it acted.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.LevelEnd;

/// <summary>A car below the world's floor comes back at once where the player last was safe; courses in the air fail instead.</summary>
public sealed class FallRespawnTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly LevelWiring _level;

    public FallRespawnTests() => _level = InGameCanvas.Build(withStartLight: false);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Creates the car at its start point first and then moves it 40 m aside and 1 m below the
    /// limit, so the start and the place of the fall cannot be confused. Gravity is off to keep
    /// positions exact, and the velocity is set so that a reset to zero can be seen.
    /// </summary>
    private (GameObject Root, Rigidbody Body) FallingCar(Vector3 spawnAt)
    {
        var (_, root, _) = _f.Car(spawnAt);
        var body = root.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        root.transform.position = new Vector3(spawnAt.X + 40f, FallRespawn.DefaultFallHeight - 1f, spawnAt.Z);
        body.velocity = new Vector3(0, -30f, 5f);
        return (root, body);
    }

    [Fact]
    public void BelowTheFloorTheCarReturnsToTheLevelStart()
    {
        var guard = FallRespawn.Build(_level.End, _level.CanvasFail, failsInstead: false);
        var (root, body) = FallingCar(new Vector3(10, 0.5f, -20));
        _f.Frames(2);

        Assert.Equal(new Vector3(10, 0.5f, -20), root.transform.position);
        Assert.Equal(Vector3.Zero, body.velocity);
        // Two frames have run but the count is 1: once back above the floor, the car is not
        // returned again.
        Assert.Equal(1, guard.respawns);
        Assert.False(_level.CanvasFail.activeSelf);
    }

    [Fact]
    public void APassedCheckpointIsWhereTheCarReturns()
    {
        GameFixture.Add<CheckPointManager>("CheckPointManager");
        var checkpoint = new GameObject("CheckPoint");
        // Differs from the car's start in X and Z, so the final position tells which of the two
        // was used.
        checkpoint.transform.position = new Vector3(70, 0.5f, 30);
        CheckPointManager.Instance!.SetCheckPointTransform(checkpoint.transform);
        FallRespawn.Build(_level.End, _level.CanvasFail, failsInstead: false);
        var (root, _) = FallingCar(new Vector3(10, 0.5f, -20));
        _f.Frames(2);
        Assert.Equal(checkpoint.transform.position, root.transform.position);
    }

    [Fact]
    public void OnACourseInTheAirFallingFailsWithItsReason()
    {
        var guard = FallRespawn.Build(_level.End, _level.CanvasFail, failsInstead: true);
        var (root, _) = FallingCar(new Vector3(10, 60.5f, -20));
        // Noted before any frame runs, so the later check shows that the car was not carried back
        // to its start.
        var fell = root.transform.position;
        _f.Frames(2);

        Assert.True(_level.CanvasFail.activeSelf);
        Assert.Equal(FailCause.FellOff, _level.CanvasFail.GetComponent<LevelFailScreen>()!.cause);
        Assert.Equal(fell, root.transform.position);
        Assert.Equal(0, guard.respawns);
    }

    [Fact]
    public void ACarAboveTheFloorIsLeftAlone()
    {
        var guard = FallRespawn.Build(_level.End, _level.CanvasFail, failsInstead: false);
        var (_, root, _) = _f.Car(new Vector3(0, 0.5f, 0));
        root.GetComponent<Rigidbody>()!.useGravity = false;
        // Half a metre above the limit, where the guard must not act yet. With gravity off the car
        // stays there, so its position can be compared exactly.
        root.transform.position = new Vector3(5, FallRespawn.DefaultFallHeight + 0.5f, 5);
        _f.Frames(3);
        Assert.Equal(0, guard.respawns);
        Assert.Equal(new Vector3(5, FallRespawn.DefaultFallHeight + 0.5f, 5), root.transform.position);
    }
}
