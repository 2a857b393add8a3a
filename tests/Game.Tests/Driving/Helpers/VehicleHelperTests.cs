/*
 * Checks the driving helpers around the player's car: the behaviour and drive-train buttons, what
 * CarGravity does when a car starts, and the map tutorial that this start can open. Tests write
 * preferences and static vehicle settings first, then build a car with PlayerCar, which also
 * registers it as the active one, and add the component under test. Frames or simulated seconds
 * then pass so that start-up code and delayed changes can run. The behaviour setting is static,
 * which is why the class sits in a shared collection and resets it for each test.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Missions.Tutorial;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.Helpers;

/// <summary>The behaviour and drive-train buttons, the car's own start-up and the map tutorial it starts.</summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class VehicleHelperTests : IDisposable
{
    private readonly GameFixture _f = new();

    /// <summary>
    /// A test instance is made for each case, so each starts from Custom whatever the previous one
    /// left in the static setting.
    /// </summary>
    public VehicleHelperTests() => VehicleSettings.behaviorType = (int)BehaviorType.Custom;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Registered at once, because the buttons act on the active player vehicle and are given no
    /// car of their own.
    /// </summary>
    private static CarController PlayerCar()
    {
        var car = TestCarBuilder.Build(TestCarBuilder.Ordinary(), new Vector3(0, 1, 0));
        VehicleSceneManager.RegisterPlayerVehicle(car);
        return car;
    }

    private static (SwitchDriving Switch, Text Label) BehaviourButton()
    {
        var s = GameFixture.Add<SwitchDriving>("BehaviourButton");
        var label = s.gameObject.AddComponent<Text>();
        s.BehaviourText = label;
        return (s, label);
    }

    /// <summary>
    /// The expected index is 5 in all cases, even where drift is running or nothing was selected.
    /// The modes 0, 1 and 2 all give Custom, which the label calls Normal.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, BehaviorType.Drift, "Drift")]
    [InlineData(0, 0, BehaviorType.Custom, "Normal")]
    [InlineData(1, 0, BehaviorType.Custom, "Normal")]
    [InlineData(2, 0, BehaviorType.Custom, "Normal")]
    [InlineData(-1, 1, BehaviorType.Racing, "")] // online: nothing is selected
    public void TheCarStartsInTheModesBehaviourAfterAMoment(int mode, int online, BehaviorType expected, string label)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, online);
        // Racing is none of the modes' own choices, so a change away from it proves that the
        // start-up selected something, and keeping it online proves that it did not.
        VehicleSettings.behaviorType = (int)BehaviorType.Racing;
        var car = PlayerCar();
        float torque = car.engineTorque;
        var (s, text) = BehaviourButton();
        _f.Frames(5);
        // Still unchanged after five frames: the selection waits a moment, and is only expected
        // once another 0.3 s have passed.
        Assert.Equal(BehaviorType.Racing, VehicleSettings.Behavior);
        _f.Seconds(0.3f);
        Assert.Equal(expected, VehicleSettings.Behavior);
        Assert.Equal(label, text.text);
        Assert.Equal(5, s.selectedBehaviorIndex);
        // Drift adds 900 to the engine torque measured before the start; every other case must
        // leave it as built.
        Assert.Equal(expected == BehaviorType.Drift ? torque + 900f : torque, car.engineTorque, 3);
    }

    [Fact]
    public void AfterTheAutomaticDriftTheButtonStartsAtSimulatorAndCustomPutsTheCarBack()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, -1);
        var car = PlayerCar();
        var recorded = car.recordedHandling;
        var (s, text) = BehaviourButton();
        _f.Seconds(0.4f);
        Assert.False(car.ABS);

        // The index stands at 5 after the automatic choice, so one press wraps to 0, Simulator.
        // Five more presses run through the remaining behaviours and end on 5 again.
        s.NextBehaviour();
        Assert.Equal(("Simulator", 0, BehaviorType.Simulator), (text.text, s.selectedBehaviorIndex, VehicleSettings.Behavior));
        for (int i = 0; i < 5; i++) s.NextBehaviour();
        Assert.Equal(("Normal", 5), (text.text, s.selectedBehaviorIndex));
        Assert.True(car.ABS && car.TCS && car.ESP && car.steeringHelper && car.tractionHelper);
        // Comparing the full snapshot shows that nothing from the behaviours passed on the way
        // stays behind on the car.
        Assert.Equal(recorded, HandlingSnapshot.Of(car));
    }

    [Fact]
    public void AnUnknownIndexSelectsNothingButReappliesTheCurrentBehaviour()
    {
        var car = PlayerCar();
        var (s, text) = BehaviourButton();
        VehicleSettings.behaviorType = (int)BehaviorType.Drift;
        // 9 matches no behaviour, so the label stays empty and the setting stays Drift. ABS going
        // off shows that Drift was still applied to the car.
        s.InitBehavior(9);
        Assert.Equal(BehaviorType.Drift, VehicleSettings.Behavior);
        Assert.Equal("", text.text);
        Assert.False(car.ABS);
    }

    private static DriveTrainSwitch DriveButton()
    {
        var d = GameFixture.Add<DriveTrainSwitch>("DriveTrain");
        d.RearDriveImg = new GameObject("Rear");
        d.FrontDriveImg = new GameObject("Front");
        d.AWDDriveImg = new GameObject("Awd");
        return d;
    }

    /// <summary>
    /// One digit per icon in the order rear, front, all-wheel, so 010 means only the front-wheel
    /// icon shows.
    /// </summary>
    private static string Icons(DriveTrainSwitch d) =>
        string.Concat(new[] { d.RearDriveImg!, d.FrontDriveImg!, d.AWDDriveImg! }.Select(i => i.activeSelf ? "1" : "0"));

    /// <summary>
    /// The button starts at 2, all-wheel, so the first press wraps to 0 and three presses come full
    /// circle back to 2.
    /// </summary>
    [Theory]
    [InlineData(1, WheelDrive.RWD, 0, "100")] // from all-wheel it wraps to rear
    [InlineData(2, WheelDrive.FWD, 1, "010")]
    [InlineData(3, WheelDrive.AWD, 2, "001")]
    public void TheButtonStepsRearFrontAllWheel(int presses, WheelDrive drive, int nbr, string icons)
    {
        var car = PlayerCar();
        var d = DriveButton();
        _f.Frames(1);
        Assert.Equal((2, "001"), (d.CurrentDriveTrainNbr, Icons(d)));
        for (int i = 0; i < presses; i++) d.ChangeDriveTrainByNbr();
        Assert.Equal((drive, nbr, icons), (car.wheelDrive, d.CurrentDriveTrainNbr, Icons(d)));
        Assert.True(_f.Runtime.Log.Contains("3"));
    }

    [Theory]
    [InlineData("FWD", true, WheelDrive.RWD, "000")] // someone else's copy: icons hidden, drive left alone
    [InlineData("FWD", false, WheelDrive.FWD, "010")]
    [InlineData("4x4", true, WheelDrive.AWD, "001")] // an unknown name falls back to all-wheel without the test
    public void AnotherPlayersCarIsLeftAlone(string name, bool remote, WheelDrive drive, string icons)
    {
        var car = PlayerCar();
        // Rear drive differs from both FWD and the all-wheel fallback, so a car that was left
        // alone can be told from one that was switched.
        car.wheelDrive = WheelDrive.RWD;
        var net = car.gameObject.AddComponent<FakeNetworkedCar>();
        net.isMine = !remote;
        var d = DriveButton();
        // Called without running a frame first, so the icons are the work of this call alone.
        d.ChangeDriveTrainByName(name);
        Assert.Equal((drive, icons), (car.wheelDrive, Icons(d)));
    }

    [Fact]
    public void OfflineTheCarSwitchesItsNetworkCopyOffAndGetsANavigator()
    {
        var car = PlayerCar();
        // Added before CarGravity, whose start then finds it on the same object and disables it.
        var net = car.gameObject.AddComponent<FakeNetworkedCar>();
        car.gameObject.AddComponent<CarGravity>();
        _f.Frames(1);
        Assert.False(net.enabled);
        Assert.NotNull(car.GetComponent<Vexa.Packages.Navigation.NavigatorPlayer>());
    }

    [Fact]
    public void SelectVehicleMakesTheCarThePlayersWithTheEngineOn()
    {
        var other = PlayerCar();
        var car = TestCarBuilder.Build(TestCarBuilder.Ordinary(), new Vector3(10, 1, 0));
        // Engine and control are both taken away first, so finding them on afterwards is due to
        // SelectVehicle.
        car.StopEngine();
        car.SetCanControl(false);
        car.gameObject.AddComponent<CarGravity>().SelectVehicle();
        // The engine is checked after 1.5 s and not at once, which gives it time to start.
        _f.Seconds(1.5f);
        Assert.Same(car, VehicleSceneManager.Instance!.activePlayerVehicle);
        Assert.True(car.canControl && car.engineRunning);
        Assert.NotSame(other, VehicleSceneManager.Instance.activePlayerVehicle);
    }

    /// <summary>
    /// Builds a controller with four panels, four targets and the arrow. The targets and the arrow
    /// stand outside the controller, so closing it does not hide them, and the tests check their
    /// own active flags.
    /// </summary>
    private TutorialController MapTutorial()
    {
        var c = GameFixture.Add<TutorialController>("Tutorial");
        c.MapTutorial = true;
        // The panels sit under the controller, so closing it hides them.
        c.Tutorial = Enumerable.Range(0, 4).Select(i => Child(c.gameObject, "Panel" + i)).ToArray();
        c.MapTarget = Enumerable.Range(0, 4).Select(i => new GameObject("Target" + i)).ToArray();
        // Added while active and switched off afterwards, so a test can see the tutorial turn it
        // on; it is reached later through ArrowCar.instance.
        var arrow = GameFixture.Add<ArrowCar>("Arrow");
        arrow.gameObject.SetActive(false);
        return c;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// Saved steps count from 1 and the expected index from 0. With 1 and 3 done, the first open
    /// step is 2, so index 1 is expected; -1 means the tutorial stays closed, as when all four are
    /// done.
    /// </summary>
    [Theory]
    [InlineData(2, "", 0)]
    [InlineData(2, "1,3", 1)]
    [InlineData(2, "1,2,3", 3)]
    [InlineData(2, "1,2,3,4", -1)]
    [InlineData(0, "", -1)] // a career level never runs the map tutorial
    [InlineData(2, "", -1, 1)] // nor does a mission, played in the city
    public void ACarStartingInTheGameSceneOpensTheFirstOpenMapStep(int mode, string done, int step, int mission = 0)
    {
        _f.Runtime.Scenes.LoadScene("GameScene");
        _f.Frames(1);
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.GorevSistemi, mission);
        foreach (var k in done.Split(',', StringSplitOptions.RemoveEmptyEntries)) PlayerPrefs.SetInt(PrefKeys.TutMap(int.Parse(k)), 1);
        // The controller and its arrow get a frame before the car arrives, because it is the car's
        // start that opens the tutorial.
        var c = MapTutorial();
        _f.Frames(1);
        PlayerCar().gameObject.AddComponent<CarGravity>();
        _f.Frames(1);

        Assert.Equal(step >= 0, c.gameObject.activeSelf);
        Assert.Equal(step >= 0, c.isTutorial);
        for (int i = 0; i < 4; i++)
        {
            // Panels are tested in the hierarchy, since a closed controller hides them whatever
            // their own flag says.
            Assert.Equal(i == step, c.Tutorial[i].activeInHierarchy);
            Assert.Equal(i == step, c.MapTarget[i].activeSelf);
        }
        var arrow = ArrowCar.instance!;
        Assert.Equal(step >= 0, arrow.gameObject.activeSelf);
        if (step >= 0) Assert.Same(c.MapTarget[step], arrow.target);
    }

    [Fact]
    public void OutsideTheGameSceneTheCarLeavesTheTutorialAlone()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 2);
        var c = MapTutorial();
        PlayerCar().gameObject.AddComponent<CarGravity>();
        _f.Frames(2);
        Assert.False(c.isTutorial);
        // The controller stays open here, unlike in the game scene, where a car that finds no step
        // to show closes it.
        Assert.True(c.gameObject.activeSelf);
    }

    [Fact]
    public void ClosingTheMapTutorialRecordsOneStepButThePanelButtonRecordsTheMenu()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 2);
        PlayerPrefs.SetInt(PrefKeys.TutMap(1), 1);
        var c = MapTutorial();
        c.initMapTutorial();
        // With step 1 already saved, step 2 is the open one. The panel button must save the menu
        // key and leave step 2 unsaved.
        GameFixture.Add<TutorialClick>("Close").hideTutorial();
        Assert.True(PlayerPrefs.HasKey(PrefKeys.TutMenuFinished));
        Assert.False(PlayerPrefs.HasKey(PrefKeys.TutMap(2)));

        // Opened again so the second half starts from a visible controller, whatever the panel
        // button did to it. This time closing must save step 2 alone and hide the controller.
        c.gameObject.SetActive(true);
        c.initMapTutorial();
        c.hideMapTutorial();
        Assert.True(PlayerPrefs.HasKey(PrefKeys.TutMap(2)));
        Assert.False(PlayerPrefs.HasKey(PrefKeys.TutMap(3)));
        Assert.False(c.gameObject.activeSelf);
    }
}

/// <summary>A car's networked component with ownership set by the test.</summary>
public sealed class FakeNetworkedCar : Behaviour, INetworkedCar
{
    /// <summary>
    /// False until a test sets it, so a newly added component marks the car as someone else's.
    /// </summary>
    public bool isMine { get; set; }
}
