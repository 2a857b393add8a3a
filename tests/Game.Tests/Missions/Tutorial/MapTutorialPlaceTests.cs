/*
 * Checks how a step of the map tutorial is closed, either by a car arriving at a TutorialPlace or
 * by its saved key appearing. The constructor builds a controller with four panels, four targets
 * and an arrow; initMapTutorial then shows the first step not yet saved. Tests send Trigger.Enter
 * or write the key themselves, and expect the controller, arrow and target to switch off together.
 */
using Vexa.Engine;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Missions.Tutorial;
using Vexa.Game.State;
using Vexa.Game.Tests.Driving.Helpers;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Tutorial;

/// <summary>Arriving at the place the map tutorial points to closes that step, and the arrow and beacon go with it.</summary>
public sealed class MapTutorialPlaceTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly TutorialController _c;

    public MapTutorialPlaceTests()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 2);
        _c = GameFixture.Add<TutorialController>("MapTutorial");
        _c.gameObject.AddComponent<MapTutorialCleanup>();
        _c.MapTutorial = true;
        // Panels and targets are indexed from 0, while places and TutMap keys count from 1: step 1
        // uses MapTarget[0], and step 4 uses MapTarget[3].
        _c.Tutorial = Enumerable.Range(0, 4).Select(i => Under(_c.gameObject, "Panel" + i)).ToArray();
        _c.MapTarget = Enumerable.Range(0, 4).Select(i => new GameObject("Target" + i)).ToArray();
        GameFixture.Add<ArrowCar>("Arrow");
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    private static GameObject Under(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static TutorialPlace Place(int step)
    {
        var p = GameFixture.Add<TutorialPlace>("Place" + step);
        p.step = step;
        return p;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)] // another step's place does nothing
    public void Arriving_closes_only_the_step_shown(int placeStep, bool closes)
    {
        var (_, _, collider) = _f.Car();
        // No step is saved yet, so this opens step 1 and turns on its arrow and target.
        _c.initMapTutorial();
        var arrow = ArrowCar.instance!.gameObject;
        Assert.True(arrow.activeSelf && _c.MapTarget[0].activeSelf);

        Trigger.Enter(Place(placeStep), collider);

        // Closing saves the key of step 1 alone. The place of step 2 must neither close the
        // current step nor mark its own as done.
        Assert.Equal(closes, PlayerPrefs.HasKey(PrefKeys.TutMap(1)));
        Assert.False(PlayerPrefs.HasKey(PrefKeys.TutMap(2)));
        Assert.Equal(!closes, _c.gameObject.activeSelf);
        Assert.Equal(!closes, arrow.activeSelf);
        Assert.Equal(!closes, _c.MapTarget[0].activeSelf);
    }

    [Fact]
    public void Another_player_s_car_closes_nothing()
    {
        var (_, root, collider) = _f.Car();
        // The place matches the step shown, so ownership is the one reason left for nothing to
        // close.
        root.AddComponent<FakeNetworkedCar>().isMine = false;
        _c.initMapTutorial();
        Trigger.Enter(Place(1), collider);
        Assert.False(PlayerPrefs.HasKey(PrefKeys.TutMap(1)));
        Assert.True(_c.isTutorial);
    }

    [Fact]
    public void A_drag_race_finished_during_step_4_closes_it_at_once()
    {
        // With three steps saved the tutorial opens at the fourth, which CurrentStep reports as 3.
        for (int k = 1; k <= 3; k++) PlayerPrefs.SetInt(PrefKeys.TutMap(k), 1);
        _f.Car();
        _c.initMapTutorial();
        _f.Frames(2);
        Assert.Equal(3, _c.CurrentStep);
        Assert.True(_c.gameObject.activeSelf);

        PlayerPrefs.SetInt(PrefKeys.TutMap(4), 1); // as the drag finish line writes it
        // No trigger is sent: one frame is enough for the saved key to be noticed and the step
        // closed.
        _f.Frames(1);

        Assert.False(_c.gameObject.activeSelf);
        Assert.False(_c.isTutorial);
        Assert.False(ArrowCar.instance!.gameObject.activeSelf);
        Assert.False(_c.MapTarget[3].activeSelf);
    }
}
