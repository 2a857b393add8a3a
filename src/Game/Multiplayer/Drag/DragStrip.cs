/*
 * Lays out the race strip in local coordinates under one group, so z = 0 is the start line and z =
 * Length the finish wherever the city puts it. Build places the scenery, then wires the start
 * line, road closure, finish trigger and clock to each other and returns the start line.
 * DragRoadClosure tests against the same Length and Width, so resizing the strip also resizes the
 * closed road.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The drag strip on a straight city road: a chequered start line under a gantry, lane marks,
/// the finish gate with its trigger, and the point racers return to afterwards.</summary>
public static class DragStrip
{
    public const float Length = 260f;
    public const float Width = 14f;

    /// <param name="x">The road's centre line.</param>
    /// <param name="startZ">Where the start line stands; the strip runs towards +z.</param>
    /// <param name="respawn">Where cars go back to after a race.</param>
    public static DragRaceSpawn Build(Transform city, float x, float startZ, Vector3 respawn)
    {
        var strip = LevelKit.Group(city, "DragStrip", new Vector3(x, 0f, startZ));
        var t = strip.transform;
        LevelKit.Decor(t, "StartLine", new Vector3(0, 0.03f, 0), new Vector3(Width, 0.02f, 1.2f), LevelMaterials.Finish);
        LevelKit.Decor(t, "FinishStripe", new Vector3(0, 0.03f, Length), new Vector3(Width, 0.02f, 1.6f), LevelMaterials.Finish);
        // Marks stand at z = 8, 20 and so on up to 248; the next, 260, would lie on the finish
        // stripe.
        for (float z = 8f; z < Length - 4f; z += 12f)
            LevelKit.Decor(t, "LaneMark", new Vector3(0.25f, 0.025f, z), new Vector3(0.2f, 0.02f, 5f), LevelMaterials.Yellow);
        Gantry(t, 0f, "DRAG", LevelMaterials.RampBlue);
        Gantry(t, Length, "FINISH", LevelMaterials.RampDeck);
        // Five cones a side at x = ±6.4, from z = -3 back to -13, behind the start line.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 5; i++) LevelKit.Cone(t, new Vector3(side * (Width / 2f - 0.6f), 0f, -3f - i * 2.5f));

        // Stays at the strip's origin, unrotated: cars are placed relative to it, and the road
        // closure on the same object measures from it.
        var start = LevelKit.Group(t, "DragSpawnpoint", Vector3.Zero).AddComponent<DragRaceSpawn>();
        start.gameObject.AddComponent<DragRoadClosure>().start = start;
        var finishZone = LevelKit.Zone(t, "DragFinish", new Vector3(0, 2f, Length), new Vector3(Width, 4f, 3f));
        var finish = finishZone.AddComponent<DragRaceFinish>();
        // Must share the finish's object, since both ends of the race find the clock there with
        // GetComponent.
        finishZone.AddComponent<DragStopwatch>();
        finish.StartLine = start;
        start.DragRaceFinish = finishZone;
        // Parented to the city, not the strip, so respawn is not shifted by x and startZ.
        var back = LevelKit.Group(city, "CityRespawnPoint", respawn);
        finish.CityRespawnPoint = back;
        return start;
    }

    private static void Gantry(Transform t, float z, string caption, Material material)
    {
        // Posts stand at x = ±7.6, just outside the 14 m road.
        float half = Width / 2f + 0.6f;
        foreach (float sx in new[] { -half, half })
            LevelKit.Block(t, "GantryPost", new Vector3(sx, 3f, z), new Vector3(0.5f, 6f, 0.5f), LevelMaterials.Pillar);
        LevelKit.Decor(t, "GantryBeam", new Vector3(0, 6.2f, z), new Vector3(Width + 1.8f, 0.9f, 0.6f), material);
        var sign = new GameObject("GantrySign");
        sign.transform.SetParent(t, false);
        // The beam reaches 0.3 towards the approaching cars, so 0.32 keeps the sign just clear of
        // its face.
        sign.transform.localPosition = new Vector3(0, 6.2f, z - 0.32f);
        sign.transform.localRotation = Rotation.Euler(0, 180, 0);
        var text = sign.AddComponent<WorldText>();
        text.text = caption;
        text.height = 0.7f;
        text.color = Color.white;
        text.background = new Color(0.05f, 0.07f, 0.1f, 0.9f);
    }
}
