/*
 * Checks when a car counts as stopped at a bus stop, and what the stop does to the car, the level
 * and the marker. The constructor builds one area at the world origin, wired to an EndLevelScript
 * and a marker, and most tests share it. No car drives in: each test places a collider and calls
 * Trigger.Stay or Trigger.Exit itself, so one call stands for one physics step. Results are read
 * from isEnded, disabled, the marker and the saved balance.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.Track;

/// <summary>Stop detection in a bus-stop area: position tolerance on world axes, the speed threshold, reopening.</summary>
public sealed class BusStopTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly BusStopAreaScript _area;
    private readonly EndLevelScript _end;
    private readonly GameObject _marker;

    public BusStopTests()
    {
        _end = GameFixture.Add<EndLevelScript>("Canvas");
        var cube = new GameObject("Cube");
        var areaGo = new GameObject("Area");
        // Kept inactive until the fields below are filled in, so the script wakes with its
        // tolerance, level and marker already set.
        areaGo.SetActive(false);
        areaGo.transform.SetParent(cube.transform, false);
        _area = areaGo.AddComponent<BusStopAreaScript>();
        _area.tolarance = new Vector2(1f, 2f);
        // Zero friction leaves the car's speed untouched by a Stay call, so the speed cases test
        // the threshold alone.
        _area.areaFriction = 0f;
        _area.endLevel = _end;
        _marker = new GameObject("Marker");
        _area.markerTransform = _marker.transform;
        areaGo.SetActive(true);
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    private (Rigidbody Body, Collider Col) CarAt(Vector3 offset, Vector3 velocity)
    {
        var (_, root, col) = _f.Car();
        // Moves the collider and not the root. The area sits at the origin, so this position is
        // also the offset from its centre.
        col.transform.position = offset;
        var body = root.GetComponent<Rigidbody>()!;
        body.useGravity = false; // kinematic bodies ignore a set velocity
        body.velocity = velocity;
        return (body, col);
    }

    /// <summary>
    /// Both limits are exclusive: 2.9 passes and 3 does not, and an x offset of exactly 1.0 already
    /// fails against a tolerance of 1. The tolerance's second value, 2, bounds z, so 2.1 is out,
    /// and the negative pair shows that distance counts in either direction.
    /// </summary>
    [Theory]
    // offset from the centre, speed, stop detected
    [InlineData(0.5f, 1.5f, 2.9f, true)]
    [InlineData(0.5f, 1.5f, 3f, false)]
    [InlineData(1.0f, 0f, 0f, false)]
    [InlineData(0f, 2.1f, 0f, false)]
    [InlineData(-0.9f, -1.9f, 0f, true)]
    public void AStopIsDetectedCloseAndSlowEnough(float dx, float dz, float speed, bool detected)
    {
        var (body, col) = CarAt(new Vector3(dx, 0, dz), new Vector3(speed, 0, 0));
        Trigger.Stay(_area, col);
        Assert.Equal(detected, _end.isEnded);
        Assert.Equal(detected, _area.disabled);
        // Expected off in both outcomes, so hiding the marker does not depend on a detected stop.
        Assert.False(_marker.activeSelf);
        if (detected) Assert.Equal(Vector3.Zero, body.velocity);
    }

    [Fact]
    public void AFastCarIsBrakedEveryStepUntilItStops()
    {
        _area.areaFriction = 0.25f;
        var (body, col) = CarAt(Vector3.Zero, new Vector3(10, 0, 0));
        int steps = 0;
        // The cap of 50 ends the loop if no stop is ever detected; the step count below then fails
        // the test.
        while (!_end.isEnded && steps < 50)
        {
            Trigger.Stay(_area, col);
            steps++;
        }
        Assert.Equal(6, steps); // 10 / 1.25^5 = 3.3; 10 / 1.25^6 = 2.6
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void HoldsTheCarWithARisingDragAfterTheStop()
    {
        var (body, col) = CarAt(Vector3.Zero, Vector3.Zero);
        Trigger.Stay(_area, col);
        // A single Stay is enough: the drag climbs by 0.07 a frame without further trigger calls,
        // from 1 to 1.7 after ten frames.
        _f.Frames(10);
        Assert.Equal(1f + 10 * 0.07f, body.drag, 3);
    }

    [Fact]
    public void AnOpenAreaReopensWhenTheCarLeavesAndAClosedOneDoesNot()
    {
        var (_, col) = CarAt(Vector3.Zero, Vector3.Zero);
        Trigger.Stay(_area, col);
        Trigger.Exit(_area, col);
        Assert.False(_area.disabled);
        Assert.True(_marker.activeSelf);
        // A second stop after leaving ends nothing new: the run already paid.
        Trigger.Stay(_area, col);
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));

        // After Deactivate the same Exit call that reopened the area above must leave it disabled.
        _area.Deactivate();
        Trigger.Exit(_area, col);
        Assert.True(_area.disabled);
    }

    [Fact]
    public void ACarNotUnderASpawnPointIsStoppedButEndsNothing()
    {
        // The collider sits two levels below the body's object, and that object has no parent, so
        // there is no spawn point to find above it.
        var root = new GameObject("Loose");
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var mid = new GameObject("Body");
        mid.transform.SetParent(root.transform, false);
        var colGo = new GameObject("Col") { tag = "Araba" };
        colGo.transform.SetParent(mid.transform, false);
        var col = colGo.AddComponent<BoxCollider>();
        Trigger.Stay(_area, col);
        Assert.True(_area.disabled);
        Assert.False(_end.isEnded);
    }

    [Fact]
    public void ABusStopParentClosesItsArea()
    {
        // The whole tree is built under an inactive root, so the parent script and the area wake
        // together with the hierarchy complete.
        var stop = new GameObject("Stop");
        stop.SetActive(false);
        stop.AddComponent<BusStopScript>();
        var cube = new GameObject("Cube");
        cube.transform.SetParent(stop.transform, false);
        var area = new GameObject("Area");
        area.transform.SetParent(cube.transform, false);
        var a = area.AddComponent<BusStopAreaScript>();
        stop.SetActive(true);
        _f.Frames(1);
        Assert.True(a.closed);
        Assert.True(a.disabled);
    }
}
