using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.DragRace;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Quests;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>Builds the free-ride map tutorial: one panel per step on the in-game canvas, the city's four beacons as its
/// map targets and the guide arrow over the car. The player's car starts it (<see cref="TutorialController.initMapTutorial"/>).</summary>
public static class MapTutorialBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f), BottomRight = new(1f, 0f);

    public static TutorialController Build(LevelWiring w, GameObject cityParent)
    {
        var root = HudKit.Node(w.Canvas.transform, "MapTutorial", TopLeft, Vector2.Zero, Vector2.Zero);
        // drawn under the big map: the open map covers the step's card, not the card the map's legend
        if (w.Canvas.transform.Find("BigMap") is { } bigMap) root.transform.SetSiblingIndex(bigMap.GetSiblingIndex());
        var c = root.AddComponent<TutorialController>();
        root.AddComponent<MapTutorialCleanup>();
        c.MapTutorial = true;
        c.Tutorial = Enumerable.Range(0, TutorialController.MapSteps).Select(i => Panel(root.transform, i, c)).ToArray();
        c.MapTarget = Enumerable.Range(1, TutorialController.MapSteps)
            .Select(k => Vexa.Game.Platform.Ui.FindDeep(cityParent, QuestPoints.MapTargetName(k))).OfType<GameObject>().ToArray();
        c.ArrowCarObj = Arrow().gameObject;
        return c;
    }

    private static GameObject Panel(Transform root, int step, TutorialController c)
    {
        var panel = HudKit.Panel(root, "TutorialPanel" + (step + 1), TopLeft, new Vector2(20, -40), new Vector2(440, 150));
        var t = panel.transform;
        HudKit.Label(t, "Step", TutorialTexts.MapSteps[step], TopLeft, new Vector2(16, -10), new Vector2(408, 30), 20f, HudKit.Accent).alignment = Vexa.Engine.UI.TextAnchor.MiddleLeft;
        var body = HudKit.Label(t, "Body", TutorialTexts.MapBodies[step], TopLeft, new Vector2(16, -42), new Vector2(408, 56), 18f);
        body.alignment = Vexa.Engine.UI.TextAnchor.UpperLeft;
        body.wrap = true;
        HudKit.Button(t, "Skip", TutorialTexts.Skip, BottomRight, new Vector2(-14, 10), new Vector2(150, 38), c, nameof(TutorialController.hideMapTutorial));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The guide arrow floating over the car, turned towards the step's beacon.</summary>
    private static ArrowCar Arrow()
    {
        var go = new GameObject("ArrowCar");
        go.AddComponent<FollowPlayerCar>();
        go.AddComponent<HideObjOnMulti>();
        var shape = new GameObject("Arrow");
        // FollowPlayerCar moves the parent; the mesh is a child at its origin and so goes along.
        shape.transform.SetParent(go.transform, false);
        shape.AddComponent<MeshFilter>().sharedMesh = GuideArrowMesh.Build();
        var m = new Material(Shader.Lit) { name = "GuideArrow", color = new Color(1f, 0.62f, 0.1f) };
        m.SetFloat("_Emission", 0.7f);
        shape.AddComponent<MeshRenderer>().sharedMaterial = m;
        return go.AddComponent<ArrowCar>();
    }
}
