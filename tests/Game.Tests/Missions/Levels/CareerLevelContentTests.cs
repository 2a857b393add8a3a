/*
 * Plays built career levels through the test runtime and reads the outcome from preferences and
 * the end screen. Scene comes first: it stores the mode and level, builds the canvas and levels,
 * and ticks two frames so the car exists. SpawnedCar then finds that car and makes it the
 * fixture's active one, and DropOnto moves it into checkpoints, finishes, bays or rings while time
 * runs. The star marks and difficulty tables are checked directly, without a scene.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>The built levels work end to end: the level starter picks one, the car spawns, and its finish pays.</summary>
public sealed class CareerLevelContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// fixture and the constructor's setup runs again.
    /// </summary>
    private readonly GameFixture _f = new();

    public CareerLevelContentTests()
    {
        // A bare car made in code: the rigidbody sits on the root, while the one collider hangs
        // two levels below it on the child tagged Araba.
        _f.Runtime.Resources.Register("Vexa-1", () =>
        {
            var root = new GameObject("car");
            root.AddComponent<Rigidbody>().mass = 1200f;
            var body = new GameObject("Body");
            body.transform.SetParent(root.transform, false);
            var col = new GameObject("Collider") { tag = "Araba" };
            col.transform.SetParent(body.transform, false);
            col.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.8f, 4.2f);
            return root;
        });
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, 1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Takes a zero-based level, so 2 means RampLevel3. The preferences must be written before the
    /// frames run, because the choice of level is read from them.
    /// </summary>
    private LevelWiring Scene(int mode, int level)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(mode), level);
        var w = InGameCanvas.Build(withStartLight: true);
        var starter = GameFixture.Add<StartLevel>("LevelStarter");
        CareerLevels.Build(w, starter);
        _f.Frames(2);
        return w;
    }

    /// <summary>
    /// Needs Scene to have run, since it relies on an active spawn that already holds its car.
    /// </summary>
    private GameObject SpawnedCar()
    {
        var spawn = GameObject.FindObjectOfType<Vexa.Game.Driving.Spawn.SpawnLevel>()!;
        var car = spawn.car_container!;
        _f.Vehicles.ActiveCar = car;
        return car;
    }

    /// <summary>
    /// Starts the car 1.5 above the given point and clears its velocity, so speed from an earlier
    /// drop doesn't carry over. Rotation is left alone, which lets a caller turn the car first.
    /// </summary>
    private void DropOnto(GameObject car, Vector3 at)
    {
        car.transform.position = at + new Vector3(0, 1.5f, 0);
        car.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        _f.Seconds(1.2f);
    }

    [Theory]
    [InlineData(0, 0, "RampLevel1")]
    [InlineData(0, 9, "RampLevel10")]
    [InlineData(-1, 4, "DriftLevel5")]
    [InlineData(1, 19, "ParkingLevel20")]
    public void TheStarterSwitchesOnTheChosenLevelAndTheCarSpawnsInIt(int mode, int index, string name)
    {
        Scene(mode, index);
        var active = GameObject.FindObjectsOfType<Vexa.Game.Driving.Spawn.SpawnLevel>();
        // Exactly one spawn may be found: a second level left switched on would fail here.
        var spawn = Assert.Single(active);
        Assert.Equal(name, spawn.transform.parent!.name);
        Assert.NotNull(spawn.car_container);
        // The car belongs 2 above its spawn point, within 0.01, so it must not have moved
        // noticeably by the time Scene returns.
        Assert.True(Vector3.Distance(spawn.transform.position + new Vector3(0, 2, 0), spawn.car_container!.transform.position) < 0.01f);
    }

    [Fact]
    public void ARampLevelPaysAtTheFinishOnlyAfterEveryCheckpoint()
    {
        var w = Scene(0, 2);
        var car = SpawnedCar();
        var level = GameObject.Find("RampLevel3")!;
        var finish = level.GetComponentInChildren<LevelFinish>()!;

        // With the 1.5 that DropOnto adds, the car starts 1 below the finish's position. No
        // checkpoint has been taken yet, so this visit must pay nothing.
        DropOnto(car, finish.transform.position - new Vector3(0, 2.5f, 0));
        Assert.Equal(0, _f.Int(PrefKeys.DahiliPara));

        foreach (var cp in finish.Checkpoints)
        {
            DropOnto(car, cp.transform.position - new Vector3(0, 2.5f, 0));
            // A checkpoint switches itself off once taken, which shows that the drop really hit
            // it.
            Assert.False(cp.activeSelf);
        }
        DropOnto(car, finish.transform.position + new Vector3(0, -2.5f, 3f));
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
        Assert.True(w.End.endScreen!.activeSelf);
        Assert.Equal(2, _f.Int(PrefKeys.FinishedLvl(0)));
    }

    [Theory]
    [InlineData(0, null, false, 3, true)]    // first finish: three stars and a first best
    [InlineData(1, 99f, false, 3, true)]     // better than before: both raised
    [InlineData(3, 1f, false, 3, false)]     // a faster best and three stars already: nothing lowered
    [InlineData(3, 1f, true, 3, true)]       // a faster best on an earlier course of the level: today's run is the best
    public void AFinishedRampLevelKeepsItsStarsAndBestOnlyWhenBetter(int starsBefore, float? bestBefore, bool earlierCourse, int starsAfter, bool newBest)
    {
        var w = Scene(0, 2);
        CareerManager.EnsureInScene(0);
        // With zero stars nothing is written, so the first case runs with the key absent, as for a
        // level never finished.
        if (starsBefore > 0) PlayerPrefs.SetInt(PrefKeys.LevelStars("A", 2), starsBefore);
        // A bare float carries no record of the course it was driven on, so it counts as a best
        // from another course; LevelBests.Keep stores one that is valid for the present course.
        if (bestBefore is { } b && earlierCourse) PlayerPrefs.SetFloat(PrefKeys.LevelBest(0, 2), b);
        else if (bestBefore is { } kept) LevelBests.Keep(0, 2, kept);
        var car = SpawnedCar();
        var finish = GameObject.Find("RampLevel3")!.GetComponentInChildren<LevelFinish>()!;
        foreach (var cp in finish.Checkpoints) DropOnto(car, cp.transform.position - new Vector3(0, 2.5f, 0));
        DropOnto(car, finish.transform.position + new Vector3(0, -2.5f, 3f));

        float run = finish.GetComponent<LevelPar>()!.elapsed;
        // Guards the star checks below: they expect three stars, which only a run under the
        // three-star time earns.
        Assert.True(run < RampLevels.Difficulty(2).ThreeStars, $"{run:F1} s");
        Assert.Equal(3, w.End.lastStars);
        Assert.Equal(starsAfter, _f.Int(PrefKeys.LevelStars("A", 2)));
        // A kept best of 99 gives way to the run, while a kept best of 1 stays because the run is
        // slower.
        Assert.Equal(newBest ? run : bestBefore!.Value, LevelBests.Of(0, 2)!.Value, 2);
        // The new-best sign needs a valid best to beat. It stays hidden on a first finish and
        // after a best from an earlier course, although the run is stored in both cases.
        Assert.Equal(newBest && bestBefore != null && !earlierCourse, w.End.resultRow!.newBest!.activeSelf);
        Assert.Equal(1f, ((Vexa.Engine.UI.Image)w.End.starFiller!).fillAmount, 3);
    }

    [Theory]
    // marks, result, touches, stars
    [InlineData(false, false, 9.9f, 0, 3)]
    [InlineData(false, false, 14f, 0, 2)]
    [InlineData(false, false, 60f, 0, 1)]
    [InlineData(false, true, 9.9f, 2, 2)]   // parking: a touch costs a star
    [InlineData(false, true, 60f, 1, 1)]    // never below one for a finish
    [InlineData(true, false, 5000f, 0, 3)]  // drift: points, higher is better
    [InlineData(true, false, 3000f, 0, 2)]
    [InlineData(true, false, 2000f, 0, 1)]
    public void StarsWeighTheRunAgainstTheLevelsMarks(bool points, bool touchesCost, float result, int touches, int stars)
    {
        // Times use marks of 15 and 10, so 9.9 earns three stars, 14 two and 60 one. Points use
        // 3000 and 4500, and exactly 3000 is enough for two.
        var par = GameFixture.Add<LevelPar>("Par");
        par.higherIsBetter = points;
        par.touchesCostAStar = touchesCost;
        (par.twoStars, par.threeStars) = points ? (3000f, 4500f) : (15f, 10f);
        // Touches cost one star in total, not one each: 9.9 with two touches still gives two
        // stars.
        Assert.Equal(stars, par.Stars(result, touches));
    }

    [Fact]
    public void ParkedCarsAreRosterModelsWithNothingOfACarButTheirLooks()
    {
        _f.Runtime.Resources.Register("Vexa-2", () => _f.Runtime.Resources.Load("Vexa-1")!);
        // Gives each name up to Vexa-17 the same bare car, so whichever of them a spot picks can
        // be loaded.
        for (int n = 3; n <= 17; n++) _f.Runtime.Resources.Register("Vexa-" + n, () => _f.Runtime.Resources.Load("Vexa-1")!);
        Scene(1, 2); // the first level with cars beside the bay
        _f.Frames(2);
        var spots = GameObject.FindObjectsOfType<ParkedCarModel>();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(spots);
        foreach (var spot in spots)
        {
            var model = spot.transform.Find("ParkedCarModel");
            Assert.NotNull(model);
            // the spot's own box is the obstacle; the model must not pass for the player's car or fall
            Assert.All(model!.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.False(c.enabled && c.gameObject.activeInHierarchy));
            // A rigidbody already marked destroyed counts as gone, even if the lookup still lists
            // it.
            Assert.DoesNotContain(model.GetComponentsInChildren<Rigidbody>(), r => !r.IsDestroyed);
            Assert.NotNull(spot.GetComponent<BoxCollider>());
        }
    }

    [Fact]
    public void TheStartLightShowsGoThenTheDrivingButtons()
    {
        var w = Scene(0, 0);
        var ui = Vexa.Game.Platform.Ui.FindDeep(w.DriveCanvas, "UiCanvas")!;
        var go = Vexa.Game.Platform.Ui.FindDeep(w.DriveCanvas, "Go")!;
        Assert.False(ui.activeSelf);
        // Go must be showing 1.3 s in, and the buttons must appear between then and 2.4 s.
        _f.Seconds(1.3f);
        Assert.True(go.activeSelf);
        Assert.False(ui.activeSelf);
        _f.Seconds(1.1f);
        Assert.True(ui.activeSelf);
    }

    [Theory]
    [InlineData(0, 0f, true)]      // forward: nose in
    [InlineData(4, 180f, true)]    // reverse: backed in, nose out
    [InlineData(4, 0f, false)]     // reverse driven in nose first: no count
    [InlineData(8, 0f, true)]      // along the kerb
    [InlineData(16, 180f, true)]   // reverse on the deck
    [InlineData(19, 0f, true)]     // kerb space on the deck
    public void AParkingLevelEndsThreeSecondsAfterTheCarStopsInTheBayTheRightWayRound(int level, float yaw, bool wins)
    {
        Scene(1, level);
        var car = SpawnedCar();
        var spot = GameObject.FindObjectOfType<CheckPointScript>()!;
        var c = spot.transform.position - new Vector3(0, 0.8f, 0);
        // The wheels are world points in a 1.5 by 2.6 rectangle round the bay's centre, and they
        // don't turn with yaw. Each case therefore has its wheels inside, and only the car's
        // facing decides the result.
        _f.Vehicles.Wheels = [c + new Vector3(-0.75f, 0, -1.3f), c + new Vector3(0.75f, 0, -1.3f), c + new Vector3(-0.75f, 0, 1.3f), c + new Vector3(0.75f, 0, 1.3f)];
        car.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        DropOnto(car, spot.transform.position - new Vector3(0, 1f, 0));
        // Together with the 1.2 s inside DropOnto this makes 4.4 s in the bay, enough for the
        // three-second countdown.
        _f.Seconds(3.2f);
        Assert.Equal(wins ? 1000 : 0, _f.Int(PrefKeys.DahiliPara));
        Assert.Equal(wins ? 1 : 0, _f.Int("TutMap1"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void ADriftLevelScoresOnItsMarkedRingsOnlyAndTheyLieOnThePad(int index)
    {
        var w = Scene(LevelModes.Drift, index);
        var car = SpawnedCar();
        var finish = GameObject.FindObjectOfType<LevelFinish>()!;
        var zones = finish.Zones!;
        Assert.NotEmpty(zones.Rings);
        float half = DriftLevels.Difficulty(index).PadSize / 2f;
        // the painted line, and a car on it, lie on the pad; the ring's outer edge may reach the fence
        foreach (var (centre, from, to) in zones.Rings)
        {
            // The line runs midway between the two radii, with 1 added for the car: radii of 10
            // and 16 would give a reach of 14.
            float reach = (from + to) / 2f + 1f;
            Assert.True(MathF.Abs(centre.X) + reach < half && MathF.Abs(centre.Z) + reach < half, $"a line of level {index + 1} runs off the pad");
        }
        // Speed and drifting are forced on for the whole test, so only the car's position can
        // decide whether it scores.
        _f.Vehicles.CarSpeed = 60f;
        _f.Vehicles.Drifting = true;

        _f.Seconds(2f); // drifting on the spot where the car starts
        Assert.Equal(0, finish.AccumulatedScore);
        Assert.False(w.DriftZoneSign.activeSelf);

        var (c, inner, o) = zones.Rings[^1];
        // Ring centres are local to the zones object, so the point on the line, halfway between
        // the radii, is converted to world space before the drop.
        DropOnto(car, zones.transform.TransformPoint(c + new Vector3(0f, 0f, (inner + o) / 2f)));
        Assert.True(finish.AccumulatedScore > 0);
        Assert.True(w.DriftZoneSign.activeSelf);
    }

    [Fact]
    public void ADriftLevelWithoutPointsFailsWhenTheTimeRunsOut()
    {
        var w = Scene(-1, 0);
        SpawnedCar();
        // Steps of 0.1 s keep the long wait to about 610 ticks. The car never drifts, so the score
        // is still zero when time runs out.
        _f.Seconds(61f, dt: 0.1f);
        Assert.True(w.CanvasFail.activeSelf);
        Assert.Equal(0, _f.Int(PrefKeys.DahiliPara));
    }

    [Fact]
    public void EveryLevelIsAtLeastAsHardAsTheOneBefore()
    {
        for (int i = 1; i < RampLevels.Count; i++)
        {
            var (a, b) = (RampLevels.Difficulty(i - 1), RampLevels.Difficulty(i));
            // Neighbouring ramps may share a jump count, but the gap and three-star time must
            // strictly grow and the width strictly shrink.
            Assert.True(b.Jumps >= a.Jumps && b.Gap > a.Gap && b.Width < a.Width && b.ThreeStars > a.ThreeStars, $"ramp {i}");
        }
        for (int i = 1; i < DriftLevels.Count; i++)
            Assert.True(DriftLevels.Difficulty(i).Target > DriftLevels.Difficulty(i - 1).Target, $"drift {i}");
    }
}
