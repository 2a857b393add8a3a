/*
 * Builds free-ride street and park props from simple shapes. A method places an empty group at the
 * given spot, hangs shapes on it in local coordinates, then adds collision: a fixed box for trees,
 * LevelKit.Knockable for the rest. The meshes are static and shared by all copies, so a changed
 * size shows on all of them and the offsets must follow.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Driving.City;

/// <summary>The city's small objects: trees, tables, signs and lamps (its working gift boxes, speed cameras, checkpoints and bus stops are the missions').</summary>
public static class CityProps
{
    private static readonly Mesh TrunkMesh = MeshFactory.Cylinder(0.22f, 3f, 8);
    private static readonly Mesh CrownMesh = MeshFactory.Sphere(1.6f, 6, 8);
    /// <summary>
    /// Shared by signs and lamps. The lamp's 2.25 pole centre is half this height, so changing the
    /// 4.5 means moving both poles.
    /// </summary>
    private static readonly Mesh PoleMesh = MeshFactory.Cylinder(0.08f, 4.5f, 8);
    // loose props are drawn one by one, not merged: shared meshes let the renderer instance them
    private static readonly Mesh TableTop = MeshFactory.Box(new Vector3(1.6f, 0.08f, 0.8f));
    private static readonly Mesh TableBench = MeshFactory.Box(new Vector3(1.6f, 0.06f, 0.3f));
    private static readonly Mesh SignPlate = MeshFactory.Box(new Vector3(0.7f, 0.7f, 0.05f));
    private static readonly Mesh LampArm = MeshFactory.Box(new Vector3(0.1f, 0.1f, 1.1f));
    private static readonly Mesh LampHead = MeshFactory.Box(new Vector3(0.4f, 0.15f, 0.6f));

    /// <summary>
    /// The seed alone sets the shape, so the same city grows each time. It must not be negative, or
    /// the remainders leave their ranges. Seed 5 gives three crowns at x -0.7, 0 and 0.7, rising
    /// from 3.6 to 4.6, with z at 0.4.
    /// </summary>
    public static void Tree(Transform group, Vector3 at, int seed)
    {
        var go = LevelKit.Group(group, "Tree", at);
        LevelKit.Shape(go.transform, "Trunk", TrunkMesh, CityMaterials.Trunk, new Vector3(0, 1.5f, 0), Quaternion.Identity);
        // Two or three overlapping crowns in two greens.
        int crowns = 2 + seed % 2;
        for (int i = 0; i < crowns; i++)
            LevelKit.Shape(go.transform, "Crown", CrownMesh, i % 2 == 0 ? CityMaterials.Leaves : CityMaterials.LeavesLight,
                new Vector3((i - 1) * 0.7f, 3.6f + i * 0.5f, (seed % 3 - 1) * 0.4f), Quaternion.Identity);
        // About as wide as the trunk, so cars can pass under the crowns.
        go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 3f, 0.5f);
    }

    public static void Table(Transform group, Vector3 at)
    {
        var go = LevelKit.Group(group, "Table", at);
        LevelKit.Shape(go.transform, "Top", TableTop, CityMaterials.Wood, new Vector3(0, 0.75f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Bench", TableBench, CityMaterials.Wood, new Vector3(0, 0.45f, 0.7f), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Bench", TableBench, CityMaterials.Wood, new Vector3(0, 0.45f, -0.7f), Quaternion.Identity);
        LevelKit.Knockable(go, new Vector3(1.6f, 0.8f, 1.6f), 45f);
    }

    public static void Sign(Transform group, Vector3 at, float yaw)
    {
        var go = LevelKit.Group(group, "TrafficSign", at);
        go.transform.localRotation = Rotation.Euler(0, yaw, 0);
        LevelKit.Shape(go.transform, "Pole", PoleMesh, CityMaterials.Metal, new Vector3(0, 1.25f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Plate", SignPlate, CityMaterials.SignBlue, new Vector3(0, 2.6f, 0), Quaternion.Identity);
        LevelKit.Knockable(go, new Vector3(0.3f, 3f, 0.3f), 25f);
    }

    /// <summary>
    /// The arm and head reach along local +Z, so the yaw decides where the light hangs.
    /// FreeRideCity passes -90 and 90 for opposite pavements to point them outwards.
    /// </summary>
    public static void Lamp(Transform group, Vector3 at, float yaw)
    {
        var go = LevelKit.Group(group, "StreetLamp", at);
        go.transform.localRotation = Rotation.Euler(0, yaw, 0);
        LevelKit.Shape(go.transform, "Pole", PoleMesh, CityMaterials.Metal, new Vector3(0, 2.25f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Arm", LampArm, CityMaterials.Metal, new Vector3(0, 4.5f, 0.5f), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Head", LampHead, CityMaterials.LampGlow, new Vector3(0, 4.4f, 1f), Quaternion.Identity);
        LevelKit.Knockable(go, new Vector3(0.3f, 4.5f, 0.3f), 70f);
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
