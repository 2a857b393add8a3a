using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Menus.MainMenu;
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
    private readonly GameFixture _f = new();

    public CareerLevelContentTests()
    {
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

    private GameObject SpawnedCar()
    {
        var spawn = GameObject.FindObjectOfType<Vexa.Game.Driving.Spawn.SpawnLevel>()!;
        var car = spawn.car_container!;
        _f.Vehicles.ActiveCar = car;
        return car;
    }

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
        var spawn = Assert.Single(active);
        Assert.Equal(name, spawn.transform.parent!.name);
        Assert.NotNull(spawn.car_container);
        Assert.True(Vector3.Distance(spawn.transform.position + new Vector3(0, 2, 0), spawn.car_container!.transform.position) < 0.01f);
    }

    [Fact]
    public void ARampLevelPaysAtTheFinishOnlyAfterEveryCheckpoint()
    {
        var w = Scene(0, 2);
        var car = SpawnedCar();
        var level = GameObject.Find("RampLevel3")!;
        var finish = level.GetComponentInChildren<LevelFinish>()!;

        DropOnto(car, finish.transform.position - new Vector3(0, 2.5f, 0));
        Assert.Equal(0, _f.Int(PrefKeys.DahiliPara));

        foreach (var cp in finish.Checkpoints)
        {
            DropOnto(car, cp.transform.position - new Vector3(0, 2.5f, 0));
            Assert.False(cp.activeSelf);
        }
        DropOnto(car, finish.transform.position + new Vector3(0, -2.5f, 3f));
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
        Assert.True(w.End.endScreen!.activeSelf);
        Assert.Equal(2, _f.Int(PrefKeys.FinishedLvl(0)));
    }

    [Fact]
    public void TheStartLightShowsGoThenTheDrivingButtons()
    {
        var w = Scene(0, 0);
        var ui = Vexa.Game.Platform.Ui.FindDeep(w.DriveCanvas, "UiCanvas")!;
        var go = Vexa.Game.Platform.Ui.FindDeep(w.DriveCanvas, "Go")!;
        Assert.False(ui.activeSelf);
        _f.Seconds(1.3f);
        Assert.True(go.activeSelf);
        Assert.False(ui.activeSelf);
        _f.Seconds(1.1f);
        Assert.True(ui.activeSelf);
    }

    [Fact]
    public void AParkingLevelEndsThreeSecondsAfterAWheelEntersTheBay()
    {
        Scene(1, 0);
        var car = SpawnedCar();
        var spot = GameObject.FindObjectOfType<CheckPointScript>()!;
        _f.Vehicles.Wheels = [spot.transform.position - new Vector3(0, 0.8f, 0)];
        DropOnto(car, spot.transform.position - new Vector3(0, 1f, 0));
        _f.Seconds(3.2f);
        Assert.Equal(1000, _f.Int(PrefKeys.DahiliPara));
        Assert.Equal(1, _f.Int("TutMap1"));
    }

    [Fact]
    public void ADriftLevelWithoutPointsFailsWhenTheTimeRunsOut()
    {
        var w = Scene(-1, 0);
        SpawnedCar();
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
            Assert.True(b.Jumps >= a.Jumps && b.Gap > a.Gap && b.Width < a.Width, $"ramp {i}");
        }
        for (int i = 1; i < DriftLevels.Count; i++)
            Assert.True(DriftLevels.Difficulty(i).Target > DriftLevels.Difficulty(i - 1).Target, $"drift {i}");
        for (int i = 1; i < ParkingLevels.Count; i++)
            Assert.True(ParkingLevels.Difficulty(i).BayWidth < ParkingLevels.Difficulty(i - 1).BayWidth, $"parking {i}");
    }
}
