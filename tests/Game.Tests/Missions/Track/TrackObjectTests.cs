/*
 * Exercises the track's trigger objects against a simulated car, reading results from saved
 * preferences, object state and the car's rigidbody. xUnit builds a new instance, and so a new
 * GameFixture, for each test case; that fixture supplies the car, the clock and the wheel and
 * speed values. Most tests go through Drop, which builds a trigger zone, configures the component
 * while it is inactive, wakes it and lets the car fall through. The others place objects by hand
 * where the order, height or timing of contact matters.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Tests.Missions.Track;

/// <summary>Speed cameras, checkpoints, gift boxes and the finish, with a car falling through their triggers.</summary>
public sealed class TrackObjectTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The position is the centre of the box, so a zone at height 1 with height 2 spans heights 0
    /// to 2.
    /// </summary>
    private static GameObject Zone(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>A zone at the ground and the car dropped through it from above.</summary>
    private T Drop<T>(Action<T>? setup = null, float seconds = 1.5f) where T : Behaviour, new()
    {
        // The zone reaches up to height 2 and the car starts at 6, so contact comes only from the
        // fall, after setup has run and the component is awake.
        var zone = Zone(typeof(T).Name, new Vector3(0, 1, 0), new Vector3(6, 2, 6));
        zone.SetActive(false); // scene data is filled in before the object wakes
        var c = zone.AddComponent<T>();
        setup?.Invoke(c);
        zone.SetActive(true);
        _f.Car(new Vector3(0, 6, 0));
        // The returned component may already be destroyed by then, so callers inspect its state
        // rather than expect it to be live.
        _f.Seconds(seconds);
        return c;
    }

    [Theory]
    // base target, "IncreasingCamera" (-1 = absent), increasing, target asked
    [InlineData(100, 3, true, 130)]
    [InlineData(100, 7, true, 170)]
    [InlineData(100, -1, true, 110)]
    [InlineData(100, 5, false, 100)]
    [InlineData(80, 0, true, 80)]
    public void SpeedCameraTargetGrowsWithCamerasBeaten(int target, int beaten, bool increasing, int asked)
    {
        // A count of -1 leaves the key unset, which is a different case from a stored 0: unset
        // raises 100 to 110 and stores 1, while a stored 0 leaves 80 as it is.
        if (beaten >= 0) PlayerPrefs.SetInt(PrefKeys.IncreasingCamera, beaten);
        var go = new GameObject("Camera");
        // The target is computed as the object becomes active, so the fields must be filled in
        // while it is inactive.
        go.SetActive(false);
        var cam = go.AddComponent<SpeedCamera>();
        cam.SpeedToBeat = target;
        cam.isIncreasing = increasing;
        cam.SpeedTxt = GameFixture.Add<Text>("Label");
        go.SetActive(true);
        // Ten is added for each camera beaten, so 100 with 3 beaten gives 100 + 3 * 10 = 130; with
        // isIncreasing off, the 5 beaten change nothing.
        Assert.Equal(asked, cam.SpeedToBeat);
        Assert.Equal(asked.ToString(), ((Text)cam.SpeedTxt).text);
        if (increasing && beaten < 0) Assert.Equal(1, _f.Int(PrefKeys.IncreasingCamera));
    }

    [Fact]
    public void AnIncreasingCameraEnabledAgainRaisesItsRaisedTarget()
    {
        PlayerPrefs.SetInt(PrefKeys.IncreasingCamera, 3);
        var go = new GameObject("Camera");
        go.SetActive(false);
        var cam = go.AddComponent<SpeedCamera>();
        cam.isIncreasing = true;
        // SpeedToBeat keeps its default here. Each of the two activations adds 3 * 10 to the
        // current value, so 169 corresponds to a start of 109, then 139, then 169.
        go.SetActive(true);
        _f.Frames(1);
        cam.gameObject.SetActive(false);
        cam.gameObject.SetActive(true);
        Assert.Equal(169, cam.SpeedToBeat);
    }

    [Theory]
    [InlineData(99.9f, false)]
    [InlineData(100f, true)]
    [InlineData(150f, true)]
    public void PassingASpeedCameraFastEnoughPaysOnce(float speed, bool paid)
    {
        // The stored 4 gives the counter a visible start: a pass makes it 5. It must not raise the
        // target in this setup, since a speed of exactly 100 still has to pay.
        PlayerPrefs.SetInt(PrefKeys.IncreasingCamera, 4);
        _f.Vehicles.CarSpeed = speed;
        var fail = new GameObject("Fail");
        fail.SetActive(false);
        var ok = new GameObject("Ok");
        ok.SetActive(false);
        var cam = Drop<SpeedCamera>(c => { c.SpeedToBeat = 100; c.SpeedFail = fail; c.SpeedCameraUi = ok; });
        Assert.Equal(paid ? 200 : 0, _f.Int(PrefKeys.DahiliPara));
        Assert.Equal(paid ? 5 : 4, _f.Int(PrefKeys.IncreasingCamera));
        Assert.Equal(paid, ok.activeSelf);
        Assert.Equal(!paid, fail.activeSelf);
        // A paid camera is destroyed, which keeps it from paying again; a failed one stays in
        // place and only shows its fail object.
        Assert.Equal(paid, cam.IsDestroyed);
    }

    [Fact]
    public void RespawnReturnsToTheLastCheckpointFrozenForASecond()
    {
        // The manager has to exist before the drop, because the checkpoint is looked up through
        // its Instance once the car has passed.
        GameFixture.Add<CheckPointManager>("Checkpoints");
        var point = Drop<CheckPoint>();
        point.transform.rotation = Rotation.Euler(0, 90, 0);
        Assert.Same(point.transform, CheckPointManager.Instance!.GetCheckPointTransform());

        var end = GameFixture.Add<EndLevelScript>("Canvas");
        var car = _f.Vehicles.ActiveCar!;
        end.RespawnPlayer();
        Assert.Equal(point.transform.position, car.transform.position);
        Assert.Equal(RigidbodyConstraints.FreezeAll, car.GetComponent<Rigidbody>()!.constraints);
        // The freeze lasts one second, so 1.1 seconds steps just past its end.
        _f.Seconds(1.1f);
        Assert.Equal(RigidbodyConstraints.None, car.GetComponent<Rigidbody>()!.constraints);
    }

    [Fact]
    public void RespawnBeforeAnyCheckpointUsesTheSpawnPoint()
    {
        GameFixture.Add<CheckPointManager>("Checkpoints");
        var (spawn, car, _) = _f.Car(new Vector3(10, 0, 5));
        // Moving the car away from its spawn makes the final comparison prove that the respawn
        // moved it.
        car.transform.position = new Vector3(40, -3, 2);
        GameFixture.Add<EndLevelScript>("Canvas").RespawnPlayer();
        Assert.Equal(spawn.transform.position, car.transform.position);
    }

    [Fact]
    public void RepositionMovesOnceASecond()
    {
        var (_, car, _) = _f.Car(new Vector3(0, 50, 0));
        // A kinematic body ignores gravity, so any change in height comes from RepositionPlayer
        // alone.
        car.GetComponent<Rigidbody>()!.isKinematic = true;
        var end = GameFixture.Add<EndLevelScript>("Canvas");
        _f.Frames(1);
        var start = car.transform.position;
        end.RepositionPlayer();
        var once = car.transform.position;
        // This call falls within the same second and must do nothing. The heights run 52, 52, then
        // 54 once 1.05 seconds have passed, counting from 50.
        end.RepositionPlayer();
        Assert.Equal(once, car.transform.position);
        Assert.Equal(start.Y + 2f, once.Y, 3);
        _f.Seconds(1.05f);
        end.RepositionPlayer();
        Assert.Equal(once.Y + 2f, car.transform.position.Y, 3);
    }

    [Fact]
    public void ARaceCheckpointHidesWithItsIconAndTheFinishWaitsForIt()
    {
        // The gate spans heights 29 to 31 and the car starts at 6, so the first fall crosses the
        // finish without touching the gate.
        var gate = Zone("Gate", new Vector3(0, 30, 0), new Vector3(6, 2, 6));
        gate.AddComponent<CheckpointWithHide>();
        var marker = gate.AddComponent<MapMarker>();
        var end = GameFixture.Add<EndLevelScript>("Canvas");
        var finish = Zone("Finish", new Vector3(0, 1, 0), new Vector3(6, 2, 6)).AddComponent<LevelFinish>();
        finish.level = end.gameObject;
        finish.CheckCheckpoints = true;
        finish.Checkpoints = [gate];
        var (_, car, _) = _f.Car(new Vector3(0, 6, 0));
        _f.Seconds(1.5f);
        Assert.Equal(0, _f.Int(PrefKeys.DahiliPara)); // fell past the finish with the gate still up

        car.transform.position = new Vector3(0, 35, 0);
        // Clearing the speed gathered in the first fall makes the second one, through the gate,
        // start from rest.
        car.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        _f.Seconds(3f);
        Assert.False(gate.activeSelf);
        Assert.False(marker.isVisibleOnMap);
    }

    [Fact]
    public void TheFinishEndsTheLevelAndBrakesTheCar()
    {
        var end = GameFixture.Add<EndLevelScript>("Canvas");
        var top = new GameObject("TimerTop");
        // The finish needs its level object and timer before it wakes. Crossing it pays 1000,
        // hides the timer and gives the car's rigidbody the same drag as RigidDrag.
        var finish = Drop<LevelFinish>(f => { f.level = end.gameObject; f.TimerTop = top; });
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
        Assert.False(top.activeSelf);
        Assert.Equal(21.14f, finish.RigidDrag, 3);
        Assert.Equal(21.14f, finish.carRigid!.drag, 3);
    }

    [Theory]
    [InlineData(int.MaxValue - 50)]
    [InlineData(int.MaxValue)]
    public void GiftsAndSpeedCamerasNeverWrapTheBalanceNegative(int balance)
    {
        // Both rewards are 200, so a plain int addition to int.MaxValue - 50 would wrap to
        // -2147483499; the balance has to stop at int.MaxValue instead.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, balance);
        Drop<GiftReward>(g => g.MysteryBox = new GameObject("GiftBox9"));
        Assert.Equal(int.MaxValue, _f.Int(PrefKeys.DahiliPara));

        // The gift has already filled the balance, so it is set back to let the camera's payment
        // be checked on its own.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, balance);
        _f.Vehicles.CarSpeed = 150f;
        Drop<SpeedCamera>(c => c.SpeedToBeat = 100);
        Assert.Equal(int.MaxValue, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void AGiftBoxPaysOnceAndStaysCollected()
    {
        var box = new GameObject("GiftBox7");
        // The name of the box doubles as the preference key that records it as collected.
        var gift = Drop<GiftReward>(g => g.MysteryBox = box);
        Assert.Equal(200, _f.Int(PrefKeys.DahiliPara));
        Assert.True(box.IsDestroyed);
        Assert.True(PlayerPrefs.HasKey("GiftBox7"));

        // A new box with the same name finds that key and is removed within two frames, with no
        // second drop.
        var again = new GameObject("GiftBox7");
        var second = GameFixture.Add<GiftReward>("Gift2");
        second.MysteryBox = again;
        _f.Frames(2);
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void AParkingSpotCountsOnlyWhileTheCarStandsInsideIt()
    {
        var end = GameFixture.Add<EndLevelScript>("Canvas");
        var spot = Zone("Spot", new Vector3(0, 0, 0), new Vector3(3, 2, 5)).AddComponent<CheckPointScript>();
        // The spot finds the EndLevelScript in the scene by itself, so the canvas must exist
        // before this frame runs.
        _f.Frames(1);
        Assert.Same(end, spot.els);
        // The car is held far away and still, leaving the wheel positions and speed assigned below
        // as the only input to the parking check.
        _f.Car(new Vector3(50, 0, 0)).Root.GetComponent<Rigidbody>()!.isKinematic = true;
        spot.triggeredCheck = true; // some other collider entered
        // The spot covers x from -1.5 to 1.5 and z from -2.5 to 2.5. All four of these wheels fit,
        // while in the next array only the first does, the others lying at z 3.3 and 4.
        Vector3[] inside = [new(-0.8f, 0.3f, -1.3f), new(0.8f, 0.3f, -1.3f), new(-0.8f, 0.3f, 1.3f), new(0.8f, 0.3f, 1.3f)];
        Vector3[] oneIn = [new(-0.8f, 0.3f, 1.3f), new(0.8f, 0.3f, 3.3f), new(-0.8f, 0.3f, 4f), new(0.8f, 0.3f, 4f)];

        // one wheel in, or rolling through at speed: no countdown
        (_f.Vehicles.Wheels, _f.Vehicles.CarSpeed) = ([.. oneIn], 0f);
        _f.Frames(2);
        Assert.False(end.isCounting);
        (_f.Vehicles.Wheels, _f.Vehicles.CarSpeed) = ([.. inside], 22f);
        _f.Frames(2);
        Assert.False(end.isCounting);

        // stopped inside: it counts; moving off cancels it, and leaving for good never wins
        _f.Vehicles.CarSpeed = 0.2f;
        _f.Seconds(2.1f);
        Assert.True(end.isCounting);
        // Two whole seconds of the three have been counted after 2.1 seconds, leaving 1.
        Assert.Equal(1, end.count);
        (_f.Vehicles.Wheels, _f.Vehicles.CarSpeed) = ([new Vector3(20, 0, 0)], 6f);
        _f.Frames(1);
        Assert.False(end.isCounting);
        // Four seconds is longer than the full countdown, so a cancelled count that kept running
        // would end the level here.
        _f.Seconds(4f);
        Assert.False(end.isEnded);

        // back in and stopped: a full three seconds again
        (_f.Vehicles.Wheels, _f.Vehicles.CarSpeed) = ([.. inside], 0f);
        // If the earlier count had resumed from 1, the level would be over within these 2.5
        // seconds; a fresh count ends only in the next 0.7, at 3.2 in total.
        _f.Seconds(2.5f);
        Assert.False(end.isEnded);
        _f.Seconds(0.7f);
        Assert.True(end.isEnded);
    }
}
