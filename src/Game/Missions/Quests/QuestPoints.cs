using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.UiKit;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.Quests;

/// <summary>
/// The quest points of the city: a glowing pad with its mode's name over it, one each for parking, drifting and
/// the checkpoint race, and beside each of them and the drag strip a tall beacon the map tutorial points to.
/// </summary>
public static class QuestPoints
{
    public static readonly Color ParkingColor = new(0.2f, 0.55f, 1f), DriftColor = new(0.95f, 0.3f, 0.75f);
    public static readonly Color RaceColor = new(1f, 0.62f, 0.1f), DragColor = new(0.3f, 0.9f, 0.4f);

    private static readonly Mesh PadMesh = MeshFactory.Cylinder(3.2f, 0.06f, 32);
    private static readonly Mesh RingMesh = MeshFactory.Cylinder(3.6f, 0.04f, 32);
    private static readonly Mesh BeaconMesh = MeshFactory.Cylinder(0.7f, 40f, 16);

    /// <summary>The name of the beacon of map step <paramref name="step"/> (1 … 4).</summary>
    public static string MapTargetName(int step) => "MapTarget" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static GameObject Build(Transform city, Vector3 parking, Vector3 drift, Vector3 race, Vector3 drag)
    {
        var group = LevelKit.Group(city, "QuestPoints");
        group.AddComponent<HideOnMission>();
        var t = group.transform;
        Point(t, "ParkingQuest", parking, QuestTexts.Parking, ParkingColor, 1).isParkingQuest = true;
        Point(t, "RaceQuest", race, QuestTexts.RacingCheckpoint, RaceColor, 2);
        Point(t, "DriftQuest", drift, QuestTexts.Drifting, DriftColor, 3).isDriftQuest = true;
        // Map steps: 1 parking, 2 ramps (the checkpoint race's mode), 3 drift, 4 drag.
        Beacon(t, 1, parking, ParkingColor);
        Beacon(t, 2, race, RaceColor);
        Beacon(t, 3, drift, DriftColor);
        Beacon(t, 4, drag, DragColor);
        return group;
    }

    /// <summary>The pad, its ring and label, and the trigger that opens the quest screen.</summary>
    public static GameObject Pad(Transform parent, string name, Vector3 at, Words label, Color color)
    {
        var zone = LevelKit.Zone(parent, name, at + new Vector3(0, 1.5f, 0), new Vector3(6f, 3f, 6f));
        LevelKit.Shape(zone.transform, "Pad", PadMesh, Glow(name + "Pad", color, 0.7f), new Vector3(0, -1.47f, 0), Quaternion.Identity);
        LevelKit.Shape(zone.transform, "Ring", RingMesh, Glow(name + "Ring", Color.white, 0.5f), new Vector3(0, -1.48f, 0), Quaternion.Identity);
        var caption = LevelKit.Group(zone.transform, "Label", new Vector3(0, 2.2f, 0));
        var text = caption.AddComponent<WorldText>();
        text.text = label.En.ToUpperInvariant();
        text.height = 0.8f;
        text.color = color;
        text.billboard = true;
        var marker = zone.AddComponent<MapMarker>();
        marker.color = color;
        marker.icon = "finish";
        return zone;
    }

    private static QuestEnter Point(Transform t, string name, Vector3 at, Words label, Color color, int step)
    {
        var pad = Pad(t, name, at, label, color);
        pad.AddComponent<Tutorial.TutorialPlace>().step = step;
        return pad.AddComponent<QuestEnter>();
    }

    /// <summary>The map target: at the height of the guide arrow over a car, so the arrow points level; the column rises from the ground.</summary>
    private static void Beacon(Transform t, int step, Vector3 at, Color color)
    {
        var target = LevelKit.Group(t, MapTargetName(step), at + new Vector3(0, 2.6f, 0));
        LevelKit.Shape(target.transform, "Beacon", BeaconMesh, Glow("Beacon" + step, color, 0.9f), new Vector3(0, 17.4f, 0), Quaternion.Identity);
        target.SetActive(false);
    }

    private static Material Glow(string name, Color color, float emission)
    {
        var m = new Material(Shader.Lit) { name = name, color = color };
        m.SetFloat("_Emission", emission);
        return m;
    }
}
