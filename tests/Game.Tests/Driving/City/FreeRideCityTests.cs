/*
 * Builds the free-ride city under an empty parent and checks what ends up in the scene: filled
 * density groups, working street objects, bus stops that pay nothing, and a map plan that agrees
 * with the buildings. The tests look the objects up by type or name after FreeRideCity.Build,
 * inside the runtime that the GameFixture sets up. The plan test paints into RecordingPainter,
 * which keeps the rectangles in paint order so the topmost one at a point can be found.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.City;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Tests.Driving.City;

/// <summary>The city carries the density groups as real objects and its working street objects.</summary>
public sealed class FreeRideCityTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, since game objects need its runtime. xUnit makes a new
    /// instance of the class for each test, so each has its own fixture.
    /// </summary>
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheCityFillsTheDensityGroupsAndPlacesItsStreetObjects()
    {
        PlayerPrefs.SetInt(Vexa.Game.State.PrefKeys.GameplayType, 2); // free ride: the city's own spawn is in use
        var parent = new GameObject("CityParent");
        // Made empty before the build, so children found in it later prove that Build filled this
        // object instead of adding a second group of the same name.
        var existing = new GameObject("Agaclar");
        existing.transform.SetParent(parent.transform, false);
        var w = InGameCanvas.Build(withStartLight: false);
        FreeRideCity.Build(parent.transform, CityActivities.Features(w));

        Assert.True(existing.transform.childCount > 10); // reuses the group the settings already know
        // TrafikSistemi is left out, so this check says nothing about its children.
        foreach (var group in FreeRideCity.DensityGroups.Where(g => g != "TrafikSistemi"))
            Assert.True(parent.transform.Find(group)!.childCount > 0, group);
        Assert.Equal(6, GameObject.FindObjectsOfType<GiftReward>().Length);
        Assert.Equal(3, GameObject.FindObjectsOfType<SpeedCamera>().Length);
        Assert.Contains(GameObject.FindObjectsOfType<SpeedCamera>(), c => c.isIncreasing);
        Assert.Equal(2, GameObject.FindObjectsOfType<BusStopAreaScript>().Length);
        Assert.NotEmpty(GameObject.FindObjectsOfType<CheckPoint>());
        Assert.Single(GameObject.FindObjectsOfType<Vexa.Game.Driving.Spawn.SpawnLevel>());
        Assert.True(MapMarker.Visible().Count() >= 9);
        var names = GameObject.FindObjectsOfType<GiftReward>().Select(g => g.MysteryBox!.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count()); // each box keeps its own saved key
    }

    [Fact]
    public void ABusStopInFreeRideIsSceneryAndPaysNothing()
    {
        var parent = new GameObject("CityParent");
        var w = InGameCanvas.Build(withStartLight: false);
        FreeRideCity.Build(parent.transform, CityActivities.Features(w));
        _f.Frames(2);
        // Set after the build and its first frames, so a payment by the bus stop would show as a
        // difference from 500.
        PlayerPrefs.SetInt(Vexa.Game.State.PrefKeys.DahiliPara, 500);
        var area = GameObject.FindObjectsOfType<BusStopAreaScript>()[0];
        var (_, root, col) = _f.Car();
        col.transform.position = area.transform.position;
        // Without gravity the car stays where it was put, at the stop.
        root.GetComponent<Rigidbody>()!.useGravity = false;

        // Covers both a long wait and a return after leaving; neither may end the level or change
        // the money.
        for (int stay = 0; stay < 5; stay++) Trigger.Stay(area, col);
        Trigger.Exit(area, col);
        Trigger.Stay(area, col);

        Assert.False(w.End.isEnded);
        Assert.False(w.End.endScreen!.activeSelf);
        Assert.Equal(500, _f.Int(Vexa.Game.State.PrefKeys.DahiliPara));
    }
    [Fact]
    public void TheBigMapPlanHoldsEveryBuildingWhereItStandsAndLightPropsAreLoose()
    {
        var parent = new GameObject("CityParent");
        FreeRideCity.Build(parent.transform, CityActivities.Features(InGameCanvas.Build(withStartLight: false)));
        var plan = GameObject.FindObjectOfType<MapPlan>()!;
        var buildings = parent.GetComponentsInChildren<BoxCollider>().Where(b => b.gameObject.name == "Building").ToList();
        Assert.NotEmpty(buildings);

        // paint the plan onto a 400 px map of the city and look under each building's centre
        var painter = new RecordingPainter();
        // The world origin falls on (200, 200), the middle of the 400 by 400 rectangle painted
        // below.
        var proj = new MapProjection(System.Numerics.Vector3.Zero, 0f, 215f, new System.Numerics.Vector2(200, 200), 200f);
        plan.Paint(painter, proj, new Rect(0, 0, 400, 400), 1f);
        foreach (var b in buildings)
        {
            var at = proj.ToMap(b.transform.position);
            // Later paint covers earlier paint, so the last rectangle holding the point is the
            // visible one. A road painted over a building would fail here, and Last throws if
            // nothing covers the point.
            var top = painter.Rects.Last(r => r.Rect.Contains(at));
            Assert.Equal(FreeRideCity.PlanColours.Building, top.Color);
        }

        // A body that is not kinematic can be pushed by a hit; inactive props are checked too.
        // Trees, below, must have no body at all.
        foreach (var name in new[] { "StreetLamp", "TrafficSign", "Cone" })
            Assert.All(parent.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.name == name),
                t => Assert.False(t.GetComponent<Rigidbody>()!.isKinematic));
        Assert.All(parent.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.name == "Tree"),
            t => Assert.Null(t.GetComponent<Rigidbody>()));
    }

    /// <summary>
    /// Records filled rectangles only. Clipping is ignored, so they are stored at full size, and
    /// text measures as zero.
    /// </summary>
    private sealed class RecordingPainter : IUIPainter
    {
        public List<(Rect Rect, Color Color)> Rects { get; } = [];
        public void Rect(Rect r, Color c, float radius = 0f) => Rects.Add((r, c));
        public void Shadow(Rect r, float radius, float softness, Color c) { }
        public void Texture(Vexa.Engine.Rendering.Texture tex, Rect r, Color tint, Rect uv) { }
        public void Sector(System.Numerics.Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c) { }
        public void Glyphs(string text, System.Numerics.Vector2 topLeft, float size, Color c, bool bold) { }
        public System.Numerics.Vector2 Measure(string text, float size, bool bold) => System.Numerics.Vector2.Zero;
        public void PushClip(Rect r) { }
        public void PopClip() { }
    }
}
