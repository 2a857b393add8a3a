/*
 * Checks how quest points, the quest screen, the missions popup and the drag zone act on saved
 * preferences. The constructor builds a closed quest screen inside a GameFixture; tests then store
 * preferences, add the object under test, and fire a trigger or call a method. Objects that act at
 * start-up or load a scene need the fixture to run frames or settle before the result is read.
 * Results are read from the preferences, the active scene and the objects' active flags. The last
 * tests cover scripts that hide or remove objects by mode, and a slider stepper.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.DragRace;
using Vexa.Game.Missions.Quests;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.State;
using Vexa.Game.Tests.Driving.Helpers;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Quests;

/// <summary>Quest points, the quest screen and popup: which level they load and how they reach the drag strip.</summary>
public sealed class QuestTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture exists before the first
    /// object is added. xUnit makes a new instance of the class for each test case, which gives
    /// each its own fixture and screen.
    /// </summary>
    private readonly GameFixture _f = new();
    private readonly QuestScreen _screen;

    public QuestTests()
    {
        _screen = GameFixture.Add<QuestScreen>("QuestScreen");
        _screen.RewardObj = Child("Reward");
        _screen.PlayQuestBtn = Child("Play");
        _screen.PlayDragBtn = Child("Drag");
        _screen.GameTypeTxt = Child("Type").AddComponent<Text>();
        // Left closed, so a test that finds the screen open knows the trigger opened it.
        _screen.gameObject.SetActive(false);
    }

    public void Dispose() => _f.Dispose();

    private GameObject Child(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(_screen.transform, false);
        return go;
    }

    /// <summary>
    /// Stores pairs such as "FinishedLvl-1=8": the text before the equals sign is the key, minus
    /// sign included, and the rest must be a whole number. An empty string stores nothing, which is
    /// how the fresh-install rows work.
    /// </summary>
    private static void Keys(string keys)
    {
        foreach (var kv in keys.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = kv.Split('=');
            PlayerPrefs.SetInt(p[0], int.Parse(p[1]));
        }
    }

    /// <summary>
    /// The finished mark decides, not the selection: with level 8 selected and 5 finished, level 6
    /// is loaded. Rows that select 9 or 19 with no finished mark keep both that level and the
    /// stored mode 2.
    /// </summary>
    [Theory]
    // mode, keys before, expected level index, expected stored mode
    [InlineData(-1, "current_selected_level-1=8,FinishedLvl-1=8", 9, -1)] // the level just finished is not replayed
    [InlineData(1, "current_selected_level1=4,FinishedLvl1=4", 5, 1)]
    [InlineData(-1, "current_selected_level-1=8,FinishedLvl-1=5", 6, -1)]
    [InlineData(-1, "current_selected_level-1=9,GameplayType=2", 9, 2)] // the last drift level: nothing written, free ride reloads
    [InlineData(-1, "", 0, -1)] // a fresh install
    [InlineData(1, "", 0, 1)]
    [InlineData(1, "current_selected_level1=19,GameplayType=2", 19, 2)]
    [InlineData(0, "current_selected_level0=3,FinishedLvl0=9", 9, 0)] // one past the last level stays on the last
    public void The_quest_screen_loads_the_level_after_the_highest_finished(int mode, string keys, int level, int storedMode)
    {
        Keys(keys);
        // Starts at 1 so that a written 0 can be told from a value left alone.
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        _screen.GameplayType = mode;

        _screen.LoadQuest();
        _f.Settle();

        Assert.Equal("GameScene", _f.ActiveScene);
        // The level is looked up under the mode that was asked for, even in the rows where another
        // mode stays stored.
        Assert.Equal(level, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode)));
        Assert.Equal(storedMode, PlayerPrefs.GetInt(PrefKeys.GameplayType));
        // The online flag is cleared only where the screen stored its own mode; in the rows that
        // keep mode 2 it must still be 1.
        Assert.Equal(storedMode == mode ? 0 : 1, PlayerPrefs.GetInt(PrefKeys.IsMultiplayer));
    }

    [Fact]
    public void The_missions_popup_stores_its_mode_but_leaves_online_play_alone()
    {
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        // Finished 4 and selected 2 differ, so the 5 expected below can only come from the
        // finished mark plus one.
        PlayerPrefs.SetInt(PrefKeys.FinishedLvl(1), 4);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(1), 2);
        var popup = GameFixture.Add<MissionsPopup>();
        // Matches none of the modes from -1 to 2, so the mode stored later must come from the
        // argument of StartGameType.
        Assert.Equal(-2, popup.GameplayType);

        popup.StartGameType(1);
        _f.Settle();

        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.GameplayType));
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.IsMultiplayer));
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(1)));
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    /// <summary>
    /// Two flags choose among three modes: parking gives 1, drift gives -1 and neither gives 0, the
    /// checkpoint race.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Parking", 1)]
    [InlineData(false, true, "Drifting", -1)]
    [InlineData(false, false, "Racing Checkpoint", 0)]
    public void A_quest_point_opens_the_screen_for_its_mode(bool parking, bool drift, string label, int mode)
    {
        var (_, _, collider) = _f.Car();
        var point = GameFixture.Add<QuestEnter>("Quest");
        (point.isParkingQuest, point.isDriftQuest, point.QuestScreenUi) = (parking, drift, _screen.gameObject);
        // Both start opposite to what a quest point should leave, so entering has to switch the
        // drag button off and the reward on.
        _screen.PlayDragBtn!.SetActive(true);
        _screen.RewardObj!.SetActive(false);

        Trigger.Enter(point, collider);

        Assert.True(_screen.gameObject.activeSelf);
        Assert.Equal(label, _screen.GameTypeTxt!.text);
        Assert.Equal(mode, _screen.GameplayType);
        Assert.True(_screen.RewardObj.activeSelf && _screen.PlayQuestBtn!.activeSelf);
        Assert.False(_screen.PlayDragBtn.activeSelf);
        Trigger.Exit(point, collider);
        Assert.False(_screen.gameObject.activeSelf);
    }

    [Fact]
    public void Quest_points_and_the_drag_zone_ignore_other_players_cars()
    {
        var (_, root, collider) = _f.Car();
        // Marks the car as another player's before any trigger fires.
        root.AddComponent<FakeNetworkedCar>().isMine = false;
        var point = GameFixture.Add<QuestEnter>("Quest");
        point.QuestScreenUi = _screen.gameObject;
        var zone = GameFixture.Add<DraqQuestEnter>("DragQuest");
        zone.QuestScreenUi = _screen.gameObject;
        _f.Frames(1);

        Trigger.Enter(point, collider);
        Trigger.Enter(zone, collider);
        Assert.False(_screen.gameObject.activeSelf);

        // Opened by hand, because the foreign car could not open it; leaving must not close a
        // screen that the local player is using.
        _screen.gameObject.SetActive(true);
        Trigger.Exit(point, collider);
        Assert.True(_screen.gameObject.activeSelf);
    }

    [Fact]
    public void The_drag_zone_offers_the_race_and_its_button_puts_the_car_on_the_start_line()
    {
        // The zone survives only in mode 2 and offline, so the mode is stored before the zone is
        // added.
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 2);
        var (_, root, collider) = _f.Car(new Vector3(50f, 0f, 50f));
        var start = GameFixture.Add<DragRaceSpawn>("DragSpawnpoint");
        start.transform.position = new Vector3(10f, 0f, 20f);
        start.GoAnimation = new GameObject("Countdown");
        // Hidden first, so finding it active later shows that GoToDrag started the countdown.
        start.GoAnimation.SetActive(false);
        _screen.DragStartPoint = start.gameObject;
        var zone = GameFixture.Add<DraqQuestEnter>("DragQuest");
        zone.QuestScreenUi = _screen.gameObject;
        _f.Frames(1);

        Trigger.Enter(zone, collider);
        Assert.Equal("Drag Race", _screen.GameTypeTxt!.text);
        Assert.False(_screen.RewardObj!.activeSelf || _screen.PlayQuestBtn!.activeSelf);
        Assert.True(_screen.PlayDragBtn!.activeSelf);

        _screen.GoToDrag();

        // The car lands 1.5 m to the side of the spawn point at (10, 0, 20) and 0.5 m above it,
        // far from the (50, 0, 50) where it was placed.
        Assert.Equal(new Vector3(11.5f, 0.5f, 20f), root.transform.position);
        Assert.Same(root, start.CarRoot);
        Assert.True(start.Racing);
        Assert.True(start.GoAnimation.activeSelf);
        Assert.False(_screen.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 0, false)]
    public void The_drag_zone_lives_only_in_offline_free_ride(int mode, int online, bool kept)
    {
        // Both preferences are in place before the zone exists, so its start-up code reads this
        // row's values.
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, online);
        var zone = GameFixture.Add<DraqQuestEnter>("DragQuest");
        _f.Frames(2);
        Assert.Equal(kept, EngineObject.IsAlive(zone.gameObject));
    }

    /// <summary>
    /// The two scripts differ in more than the mode they act on: HideObjOnMulti switches its object
    /// off online but leaves it alive, while HideOnMulti destroys its object offline. Code that
    /// holds a reference to the second kind must expect it to be gone.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void Offline_only_and_online_only_objects(int online, bool offlineShown, bool onlineKept)
    {
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, online);
        var offline = GameFixture.Add<HideObjOnMulti>("OfflineOnly");
        var onlineOnly = GameFixture.Add<HideOnMulti>("OnlineOnly");
        _f.Frames(2);
        Assert.Equal(offlineShown, offline.gameObject.activeSelf);
        Assert.True(EngineObject.IsAlive(offline.gameObject));
        Assert.Equal(onlineKept, EngineObject.IsAlive(onlineOnly.gameObject));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Quest_objects_hide_in_the_level_modes(int mode, bool shown)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        var o = GameFixture.Add<HideOnMission>("QuestPoints");
        _f.Frames(1);
        Assert.Equal(shown, o.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_ramp_offer_shows_while_the_last_ramp_level_is_locked(bool unlocked, bool offered)
    {
        // Despite the key's name, a stored 1 means the level is unlocked; with no value stored it
        // counts as locked.
        if (unlocked) PlayerPrefs.SetInt(PrefKeys.ALevelLocked19, 1);
        var popup = GameFixture.Add<RampsLevelPopup>("MissionsPopup");
        // The popup decides when it is switched on, so it is switched off while the offer is
        // assigned and hidden, then on again.
        popup.gameObject.SetActive(false);
        popup.UnlockAllLevelsPopup = new GameObject("Offer");
        popup.UnlockAllLevelsPopup.SetActive(false);
        popup.gameObject.SetActive(true);
        Assert.Equal(offered, popup.UnlockAllLevelsPopup.activeSelf);
    }

    [Fact]
    public void The_stepper_moves_the_slider_one_step_within_its_range()
    {
        var slider = GameFixture.Add<Slider>("Slider");
        (slider.minValue, slider.maxValue, slider.value) = (0f, 1f, 0.5f);
        var count = GameFixture.Add<ValueCount>("Stepper");
        count.MainSlider = slider;
        Assert.Equal(0.1f, count.MainInt);
        count.PlusVal();
        Assert.Equal(0.6f, slider.value, 4);
        // Ten more steps of 0.1 from 0.6 would reach 1.6, but the slider stops at its maximum of
        // 1.
        for (int i = 0; i < 10; i++) count.PlusVal();
        Assert.Equal(1f, slider.value);
        count.MainInt = 0.25f;
        count.MinusVal();
        // One step of 0.25 down from 1 gives 0.75, so the presses beyond the maximum were not
        // saved up.
        Assert.Equal(0.75f, slider.value, 4);
    }
}
