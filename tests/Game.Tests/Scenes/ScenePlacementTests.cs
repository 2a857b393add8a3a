/*
 * Plays the game's scenes through scripted runtimes, records which component types sit on which
 * objects, and checks that record against two hand-kept tables. xUnit builds the Walk fixture once
 * for the class; its constructor does the slow work and fills Places and Unresolved, which the
 * tests then read. Placement says what must be found where, and PlacedNowhere names the components
 * that must turn up in no place. Control bindings go through UnresolvedBindings during the same
 * walk. A script that fails inside the constructor fails the tests of this class, not just one.
 */
using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Engine.UI;
using Vexa.Game.Ads;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Driving.Highway;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Driving.Map;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Driving.Pause;
using Vexa.Game.Driving.Sensors;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Driving.Traffic;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Menus.FirstLaunch;
using Vexa.Game.Menus.Languages;
using Vexa.Game.Menus.Loading;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Menus.PlayerName;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.Missions.DragRace;
using Vexa.Game.Missions.Fuel;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Quests;
using Vexa.Game.Missions.Track;
using Vexa.Game.Missions.Tutorial;
using Vexa.Game.Multiplayer.Chat;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Multiplayer.Room;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Scenes;

/// <summary>
/// Every scene and resource as the game builds it: the components this game puts in each are there, on the
/// object they belong to, and every component the game has is placed somewhere or is listed as placed nowhere.
/// </summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class ScenePlacementTests : IClassFixture<ScenePlacementTests.Walk>
{
    /// <summary>
    /// These names are the keys of Walk.Places as well as the places in the Placement table, so
    /// both sides must use the same constant. A place that the walk did not fill makes the lookup
    /// throw instead of being reported as missing.
    /// </summary>
    private const string Car = "every car", Cell = "the level cell";
    private const string FreeRide = "GameScene free ride", Ramp = "GameScene ramps", Drift = "GameScene drift",
        Parking = "GameScene parking", Online = "GameScene online", Missions = "GameScene mission";
    /// <summary>
    /// A row that uses this array is checked once for each of the six ways of playing, so a
    /// component missing only from drift is reported for drift alone.
    /// </summary>
    private static readonly string[] EveryGameScene = [FreeRide, Ramp, Drift, Parking, Online, Missions];

    // Where this game puts its components: the place, the component, and what must sit beside it (if anything).
    private static readonly (string[] Places, Type Component, Type? Beside, string? Tag)[] Placement =
    [
        (["FirstScreen"], typeof(ilkEkranDil), null, null),
        (["FirstScreen"], typeof(ilkBaslangicKod), null, null),
        (["NameScreen"], typeof(Isim), null, null),
        (["Menu"], typeof(AnaMenu), null, null),
        (["Menu"], typeof(ArabaSecimi), null, null),
        (["Menu"], typeof(ArabaGaleriUI), typeof(ArabaSecimi), null),
        (["Menu"], typeof(ArabaGaleri), null, null),
        (["Menu"], typeof(ShopManager), null, null),
        (["Menu"], typeof(CarCustomizationMenu), null, null),
        (["Menu"], typeof(LevelSelection), null, null),
        (["Menu"], typeof(MenuTotalStars), null, null),
        (["Menu"], typeof(GorevSecimi), null, null),
        (["Menu"], typeof(Grafik), null, null),
        (["Menu"], typeof(Performans), null, null),
        (["Menu"], typeof(Kontroller), null, null),
        (["Menu"], typeof(DilSecimi), null, null),
        (["Menu"], typeof(TutorialController), null, null),
        (["Menu"], typeof(TrafficModeController), null, null),
        (["LoadScreen"], typeof(NativeAdLoading), null, null),
        (["LoadScreen"], typeof(ProgressBar), null, null),
        (EveryGameScene, typeof(OyunModuSecimi), null, null),
        (EveryGameScene, typeof(StartLevel), null, null),
        (EveryGameScene, typeof(SpawnLevel), null, null),
        (EveryGameScene, typeof(EndLevelScript), typeof(Canvas), null),
        (EveryGameScene, typeof(Grafik), null, null),
        (EveryGameScene, typeof(Performans), null, null),
        (EveryGameScene, typeof(PauseMenu), null, null),
        (EveryGameScene, typeof(BuyukHaritaAcKapat), null, null),
        (EveryGameScene, typeof(PushToHornBtn), null, null),
        (EveryGameScene, typeof(PushToTalkBtnNew), null, null),
        (EveryGameScene, typeof(OutOfFuelPopup), null, null),
        (EveryGameScene, typeof(CheckPointManager), null, null),
        (EveryGameScene, typeof(MissionsPopup), null, null),
        (EveryGameScene, typeof(DragRaceSpawn), null, null),
        (EveryGameScene, typeof(DragRaceFinish), null, null),
        ([FreeRide], typeof(QuestEnter), null, null),
        ([FreeRide], typeof(QuestScreen), null, null),
        ([FreeRide], typeof(GasRefillEnter), null, null),
        ([FreeRide], typeof(GiftReward), null, null),
        ([FreeRide], typeof(DraqQuestEnter), null, null),
        ([FreeRide], typeof(CheckPoint), null, null),
        ([FreeRide], typeof(TutorialController), null, null),
        ([Ramp, Drift], typeof(LevelFinish), null, null),
        ([Online], typeof(OnlineRoomManager), null, null),
        ([Online], typeof(InRoomChat), null, null),
        ([Online], typeof(ButtonDrag), null, null),
        ([Online], typeof(DragMultiPopup), null, null),
        ([Missions], typeof(FinishScript), null, null),
        ([Missions], typeof(TrafikCarpmaScripti), null, null),
        ([Missions], typeof(KonilereCarp), null, null),
        ([Missions], typeof(UcakAltindanGec), null, null),
        ([Missions], typeof(StuntPuan), null, null),
        ([Car], typeof(CarCustomization), null, null),
        ([Car], typeof(CarGravity), null, null),
        ([Car], typeof(NetworkedVehicle), null, null),
        ([Car], typeof(KameraTespit), null, "Araba"),
        ([Car], typeof(SensorScript), null, null),
        ([Cell], typeof(LevelCell), null, null),
    ];

    // Built, kept for scenes to bind, and put in no scene or resource of this game.
    private static readonly Type[] PlacedNowhere =
    [
        typeof(CarControl), typeof(Movement), typeof(MoveToGround), typeof(ValueCount), typeof(WheelPreviewID),
        typeof(LoadingBar), typeof(GetVehicleParent), typeof(CarCollider), typeof(BugTest), typeof(LightManager),
        typeof(FakeLoading), typeof(HideOnMulti),
        // put on the player's car by a scenario's autopilot command only
        typeof(Vexa.Game.Missions.Levels.Autopilot.RampAutopilotDriver),
    ];

    /// <summary>
    /// xUnit makes a new test object for each test but hands them the same Walk, so a test must not
    /// change its collections.
    /// </summary>
    private readonly Walk _walk;

    public ScenePlacementTests(Walk walk) => _walk = walk;

    [Fact]
    public void Each_place_holds_the_components_put_there_on_the_objects_they_belong_to()
    {
        // Faults are gathered and asserted once at the end, so one run names all the missing
        // placements.
        var missing = new List<string>();
        foreach (var (places, component, beside, tag) in Placement)
            foreach (var place in places)
            {
                // The type must match exactly; a subclass does not count. Where several objects
                // carry the component, one with the right neighbour or tag is enough: with two
                // EndLevelScript objects, one of them beside a Canvas satisfies the row.
                var found = _walk.Places[place].Where(c => c.Type == component).ToList();
                if (found.Count == 0) missing.Add($"{component.Name} in {place}");
                else if (beside != null && !found.Any(c => c.Beside.Contains(beside))) missing.Add($"{component.Name} beside {beside.Name} in {place}");
                else if (tag != null && !found.Any(c => c.Tag == tag)) missing.Add($"{component.Name} on an object tagged {tag} in {place}");
            }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_component_is_placed_somewhere_or_listed_as_placed_nowhere()
    {
        // Pools the types from every walked place, including the developer scenes that no
        // Placement row mentions.
        var placed = _walk.Places.Values.SelectMany(p => p).Select(c => c.Type).ToHashSet();
        // Only the assembly that holds GameScenes is searched, so components defined in other
        // assemblies need no entry. Abstract types are left out because no object can carry one.
        var components = typeof(GameScenes).Assembly.GetTypes().Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract).ToList();
        // A new component class fails here, by its full name, until a walked scene or resource
        // holds it or PlacedNowhere lists it.
        Assert.Empty(components.Where(t => !placed.Contains(t) && !PlacedNowhere.Contains(t)).Select(t => t.FullName));
        Assert.Empty(PlacedNowhere.Where(placed.Contains).Select(t => t.Name)); // placed after all: the list and the docs change with it
    }

    /// <summary>
    /// The set was filled while the walk built each place; a failure prints the place, the object,
    /// the component type and the call.
    /// </summary>
    [Fact]
    public void Every_bound_control_in_every_place_runs_an_operation_that_exists() => Assert.Empty(_walk.Unresolved);

    [Theory]
    [InlineData(nameof(Target.Run), null, true)]
    [InlineData(nameof(Target.Take), 3, true)]
    [InlineData(nameof(Target.Take), null, false)] // takes a number and none is bound
    [InlineData("Rnu", null, false)]
    [InlineData(nameof(Target.Both), 1, false)] // two parameters: no press can run it
    public void A_binding_resolves_only_to_an_operation_a_press_can_run(string operation, object? argument, bool resolves)
    {
        // The binding needs a live object, so each case gets its own runtime, entered before the
        // GameObject is created.
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        var go = new GameObject("Control");
        var target = go.AddComponent<Target>();
        go.AddComponent<Vexa.Engine.UI.Button>().onClick.Bind(target, operation, argument);
        // The button is the component with an event here, and a press brings no value of its own,
        // so the bound argument alone decides. Take with 3 leaves nothing unresolved and gives
        // true; Take with null yields one fault and gives false.
        Assert.Equal(resolves, !go.GetComponents<Component>().SelectMany(UnresolvedBindings.Of).Any());
    }

    /// <summary>Operations of each shape a binding may name.</summary>
    public sealed class Target : Behaviour
    {
        public void Run() { }
        public void Take(int n) => _ = n;
        public void Both(int a, int b) => _ = a + b;
    }

    /// <summary>One component found in a place: its type, its object's tag and the other component types on that object.</summary>
    public sealed record Found(Type Type, string Tag, HashSet<Type> Beside);

    /// <summary>Builds every scene of the game (the game scene in each way it is played, the developer scenes too, with every level laid) and every resource, each in a fresh runtime.</summary>
    public sealed class Walk
    {
        /// <summary>
        /// Filled by the constructor, one list for each place name. The entries hold types and
        /// tags, not live components, so they stay usable after the runtime they came from is
        /// disposed.
        /// </summary>
        public Dictionary<string, List<Found>> Places { get; } = new();

        /// <summary>Every bound call, in every place, whose operation does not exist on its target.</summary>
        public SortedSet<string> Unresolved { get; } = new();

        /// <summary>
        /// Each Scene call creates, plays and disposes its own runtime before the next one starts,
        /// so the calls do not depend on their order. The resources come last and share one
        /// runtime.
        /// </summary>
        public Walk()
        {
            Scene("FirstScreen", "FirstScreen", "");
            Scene("NameScreen", "NameScreen", "");
            Scene("Menu", "Menu", "");
            Scene("LoadScreen", "LoadScreen", "");
            // The six GameScene walks load the same scene; only the preferences set before the
            // load tell them apart, so each needs its own place name to keep its results separate.
            Scene(FreeRide, "GameScene", Mode(2, 0));
            Scene(Ramp, "GameScene", Mode(0, 0));
            Scene(Drift, "GameScene", Mode(-1, 0));
            Scene(Parking, "GameScene", Mode(1, 0));
            Scene(Online, "GameScene", Mode(2, 1));
            // A mission is free ride with the two mission keys added; they can be appended because
            // the text from Mode ends with a line break.
            Scene(Missions, "GameScene", Mode(2, 0) + "set-pref int GorevSistemi 1\nset-pref int Gorev 1\n");
            // No Placement row names these scenes. They are walked so that their components count
            // as placed and their bindings are checked.
            foreach (var name in new[] { "TestAlani", "HighwaySunny", "HighwayNight", "HighwayRainy", "Boot", "Showcase", "ShowcaseNight",
                         "CarLineup", "TrafficCrossing", "HighwayPassing", "OffRoad", "ShowCamera", "LevelScreenPreview" })
                Scene(name, name, Mode(2, 0));
            using var rt = Runtime();
            using var scope = rt.Enter();
            // The name prefix alone decides what counts as a car, so a car resource named
            // otherwise would be left out of the walk.
            var cars = rt.Resources.Names.Where(n => n.StartsWith("Vexa-", StringComparison.Ordinal)).Select(n => rt.Resources.Load(n)!).ToList();
            var cell = rt.Resources.Load(LevelSelection.CellResource)!;
            // The objects of all the cars go into one list under one key, and the list is made
            // while the runtime is still entered.
            Places[Car] = cars.SelectMany(c => All(c)).ToList();
            Places[Cell] = All(cell).ToList();
            // Resources are not part of an open scene, so their components are passed in
            // explicitly, and faults are filed under the resource's own name instead of the place
            // name.
            foreach (var root in cars.Append(cell)) CheckBindings(root.name, root.GetComponentsInChildren<Component>(true));
        }

        /// <summary>
        /// Gives two script lines, each closed by a line break; Mode(-1, 0) sets GameplayType to -1
        /// and isMultiplayer to 0.
        /// </summary>
        private static string Mode(int mode, int online) => $"set-pref int GameplayType {mode}\nset-pref int isMultiplayer {online}\n";

        /// <summary>
        /// Registers the scenes inside a scope that is closed again before returning, so the caller
        /// must enter the runtime itself and also dispose it.
        /// </summary>
        private static Runtime Runtime()
        {
            var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
            using (rt.Enter()) GameScenes.Register(rt);
            return rt;
        }

        // What the scene holds on its first frame (the first screen moves on by itself) and a few frames later.
        private void Scene(string place, string scene, string prefs)
        {
            // Declared before the scope, so that on leaving the method the scope is closed first
            // and the runtime is disposed after it.
            using var rt = Runtime();
            using var scope = rt.Enter();
            var seen = new List<Found>();
            var script = new ScenarioRunner(rt, place, prefs + "set-pref int AdConsentChoice 2\nload " + scene + "\nframes 5\n");
            bool first = true;
            // The cap stops a script that never finishes from hanging the whole test run.
            for (int frame = 0; frame < 5000 && !script.Finished; frame++)
            {
                script.Advance();
                // Looked at after the script has advanced and before the tick that follows, so the
                // objects are recorded before that tick can move on to another scene. The test is
                // against the scene name, since the place may be a label such as GameScene drift.
                if (first && rt.Scenes.ActiveScene.name == scene)
                {
                    first = false;
                    seen.AddRange(Now());
                    CheckBindings(place);
                }
                if (!script.Finished) rt.Tick(1f / 60f);
            }
            Assert.Null(script.Failure);
            // the levels not played are laid when first shown: they are part of the scene all the same
            foreach (var deferred in GameObject.FindObjectsOfType<DeferredContent>(true)) deferred.Build();
            // Joins the first view with the present one, so a component that was there in only one
            // of them still counts. Repeats do no harm, as the tests only ask whether an entry
            // exists.
            Places[place] = seen.Concat(Now()).ToList();
            // Runs again to reach controls that appeared after the first frame or were just built;
            // a fault seen both times is kept once, because Unresolved is a set.
            CheckBindings(place);
        }

        /// <summary>
        /// Without a list it takes every component of the open scene, reached through the
        /// transforms. The place is put in front of each fault so that equal faults in two places
        /// stay apart.
        /// </summary>
        private void CheckBindings(string place, IEnumerable<Component>? components = null)
        {
            foreach (var c in components ?? GameObject.FindObjectsOfType<Transform>(true).SelectMany(t => t.gameObject.GetComponents<Component>()))
                foreach (var fault in UnresolvedBindings.Of(c)) Unresolved.Add(place + ": " + fault);
        }

        /// <summary>
        /// Children are not followed because each object is already found by its own transform;
        /// following them would list an object again for each of its ancestors. The list is made at
        /// once, since later ticks change the scene.
        /// </summary>
        private static IEnumerable<Found> Now() =>
            GameObject.FindObjectsOfType<Transform>(true).SelectMany(t => All(t.gameObject, children: false)).ToList();

        /// <summary>
        /// Runs lazily, so callers turn the result into a list while the objects still exist.
        /// </summary>
        private static IEnumerable<Found> All(GameObject root, bool children = true)
        {
            foreach (var go in children ? root.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject) : [root])
            {
                // One set serves all the entries of an object and includes the entry's own type.
                // Two components of the same type on one object give a single entry.
                var here = go.GetComponents<Component>().Select(c => c.GetType()).ToHashSet();
                foreach (var t in here) yield return new Found(t, go.tag, here);
            }
        }
    }
}
