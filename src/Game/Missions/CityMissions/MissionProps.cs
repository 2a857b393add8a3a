/*
 * Builds the physical objects of the missions under a given parent. Most hit targets start in
 * Target, which makes a trigger zone named and tagged with the same string, and then get visible
 * children that only dress it. The aircraft, ball and finish line differ: the first tags a zone
 * beneath it, the second is a rigid body, and the third returns the FinishScript on its zone.
 * Meshes and materials are mostly static and shared between the props.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// The things missions ask the player to hit, pass or reach. Targets are trigger volumes carrying their tag,
/// so a hit removes them without stopping the car dead.
/// </summary>
public static class MissionProps
{
    /// <summary>
    /// The sizes fit each other: a leg 0.45 tall centred at -0.3 ends at -0.075, the underside of
    /// the seat centred at -0.05. Change one and the offsets in Chair must follow.
    /// </summary>
    private static readonly Mesh LegMesh = MeshFactory.Box(new Vector3(0.05f, 0.45f, 0.05f));
    private static readonly Mesh SeatMesh = MeshFactory.Box(new Vector3(0.45f, 0.05f, 0.45f));
    private static readonly Mesh BackMesh = MeshFactory.Box(new Vector3(0.45f, 0.5f, 0.05f));
    private static readonly Mesh CrateMesh = MeshFactory.RoundedBox(new Vector3(1f, 1f, 1f), 0.05f, 1);
    private static readonly Mesh SandMesh = MeshFactory.Sphere(1.3f, 8, 12);
    private static readonly Mesh PoleMesh = MeshFactory.Cylinder(0.08f, 3.2f, 8);
    private static readonly Mesh StarMesh = MeshFactory.Sphere(0.6f, 6, 10);
    private static readonly Mesh BallMesh = MeshFactory.Sphere(0.55f, 12, 20);
    private static readonly Mesh FuselageMesh = MeshFactory.Cylinder(1.4f, 22f, 16);
    private static readonly Material ChairPaint = Make("MissionChair", new Color(0.85f, 0.25f, 0.2f));
    private static readonly Material CratePaint = Make("MissionCrate", new Color(0.7f, 0.5f, 0.28f));
    private static readonly Material Sand = Make("MissionSand", new Color(0.86f, 0.72f, 0.45f));
    private static readonly Material Star = Glow("MissionStar", new Color(1f, 0.85f, 0.15f));
    private static readonly Material Ball = Make("MissionBall", new Color(0.95f, 0.95f, 0.95f));
    private static readonly Material Plane = Make("MissionPlane", new Color(0.88f, 0.9f, 0.94f));
    private static readonly Material Stripe = Make("MissionStripe", new Color(0.15f, 0.35f, 0.85f));
    private static readonly Material Warning = Make("MissionWarning", new Color(1f, 0.55f, 0.05f));

    /// <summary>
    /// The position is the middle of the trigger, not the ground: unlike Cone or Sign, this adds no
    /// lift, so the caller must include the height. Crate works the same way.
    /// </summary>
    public static GameObject Chair(Transform t, Vector3 at, float yaw)
    {
        var go = Target(t, "Sandalye", at, new Vector3(0.8f, 1.1f, 0.8f), yaw);
        // The parity of i picks the side and i < 2 picks front or back: 0 is (-0.18, -0.18), 1 is
        // (0.18, -0.18), 2 is (-0.18, 0.18) and 3 is (0.18, 0.18).
        for (int i = 0; i < 4; i++)
            LevelKit.Shape(go.transform, "Leg", LegMesh, ChairPaint, new Vector3(i % 2 == 0 ? -0.18f : 0.18f, -0.3f, i < 2 ? -0.18f : 0.18f), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Seat", SeatMesh, ChairPaint, new Vector3(0, -0.05f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Back", BackMesh, ChairPaint, new Vector3(0, 0.22f, 0.2f), Quaternion.Identity);
        return go;
    }

    public static GameObject Crate(Transform t, Vector3 at, float yaw) =>
        Dressed(Target(t, "Kutu", at, new Vector3(1.1f, 1.1f, 1.1f), yaw), CrateMesh, CratePaint, Vector3.Zero);

    /// <summary>
    /// Takes a ground position. The trigger is lifted by 0.6 and the mesh lowered by as much, so
    /// the flattened sphere is centred on the ground and shows as a mound about 0.7 high (1.3 *
    /// 0.55).
    /// </summary>
    public static GameObject SandPile(Transform t, Vector3 at)
    {
        var go = Target(t, "Kum", at + new Vector3(0, 0.6f, 0), new Vector3(2.6f, 1.4f, 2.6f), 0f);
        var pile = LevelKit.Shape(go.transform, "Pile", SandMesh, Sand, new Vector3(0, -0.6f, 0), Quaternion.Identity);
        pile.transform.localScale = new Vector3(1f, 0.55f, 1f);
        return go;
    }

    public static GameObject Cone(Transform t, Vector3 at)
    {
        var go = Target(t, "Koni", at + new Vector3(0, 0.4f, 0), new Vector3(0.6f, 0.8f, 0.6f), 0f);
        var cone = LevelKit.Cone(go.transform, new Vector3(0, -0.4f, 0));
        // The kit's cone comes with a box collider of its own; removing it at once leaves the
        // parent's trigger to register the hit.
        EngineObject.DestroyImmediate(cone.GetComponent<BoxCollider>());
        return go;
    }

    /// <summary>
    /// Takes a ground position; the lift of 1.5 is half the trigger's height, so child offsets
    /// count from the middle and the foot at -1.45 rests on the ground.
    /// </summary>
    public static GameObject Sign(Transform t, Vector3 at, float yaw)
    {
        var go = Target(t, "TrafikTable", at + new Vector3(0, 1.5f, 0), new Vector3(0.8f, 3f, 0.6f), yaw);
        LevelKit.Shape(go.transform, "Pole", PoleMesh, CityMaterials.Metal, new Vector3(0, -0.1f, 0), Quaternion.Identity);
        LevelKit.Decor(go.transform, "Plate", new Vector3(0, 1.1f, 0), new Vector3(0.75f, 0.75f, 0.05f), Warning, 45f);
        LevelKit.Decor(go.transform, "Foot", new Vector3(0, -1.45f, 0), new Vector3(0.7f, 0.1f, 0.7f), CityMaterials.Metal);
        return go;
    }

    /// <summary>
    /// Uses the sign's pole mesh: the centre at 1.7 - 0.1 = 1.6 with a height of 3.2 stands it
    /// exactly on the ground, with the globe over its top.
    /// </summary>
    public static GameObject ParkLamp(Transform t, Vector3 at)
    {
        var go = Target(t, "ParkLambasi", at + new Vector3(0, 1.7f, 0), new Vector3(0.7f, 3.4f, 0.7f), 0f);
        LevelKit.Shape(go.transform, "Pole", PoleMesh, CityMaterials.Metal, new Vector3(0, -0.1f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Globe", MeshFactory.Sphere(0.3f, 6, 10), CityMaterials.LampGlow, new Vector3(0, 1.65f, 0), Quaternion.Identity);
        return go;
    }

    /// <summary>A glowing star worth ten stunt points, floating and turning.</summary>
    public static GameObject StuntStar(Transform t, Vector3 at)
    {
        var go = Target(t, "PuanObjeleri", at, new Vector3(2.2f, 2.2f, 2.2f), 0f);
        var star = LevelKit.Shape(go.transform, "Star", StarMesh, Star, Vector3.Zero, Quaternion.Identity);
        star.transform.localScale = new Vector3(1.2f, 1.2f, 0.35f);
        // The beacon sits on the visible child, so the trigger stays still while the star moves.
        star.AddComponent<TargetBeacon>().bobHeight = 0.25f;
        return go;
    }

    /// <summary>A parked car copied from a roster model (no controller), as a traffic-car target.</summary>
    public static GameObject ParkedCar(Transform t, Vector3 at, float yaw, int model)
    {
        var go = Target(t, "Trafik Arabalar", at + new Vector3(0, 0.8f, 0), new Vector3(2f, 1.6f, 4.4f), yaw);
        var template = Resources.Load("Vexa-" + model);
        // A model that can't be loaded is replaced by a plain box of about car size; the tagged
        // trigger exists either way, so the target can still be hit.
        if (template != null)
        {
            var copy = Vexa.Game.Kits.Drawing.RendererCopy.Copy(template, go.transform);
            copy.transform.localPosition = new Vector3(0, -0.8f, 0);
        }
        else LevelKit.Decor(go.transform, "Body", Vector3.Zero, new Vector3(1.8f, 1.3f, 4.2f), Stripe);
        return go;
    }

    /// <summary>A parked aircraft on two pylons, high enough to drive under, with the pass-under volume tagged for the count.</summary>
    public static GameObject Aircraft(Transform t, Vector3 at)
    {
        var go = LevelKit.Group(t, "Aircraft", at);
        var body = LevelKit.Shape(go.transform, "Fuselage", FuselageMesh, Plane, new Vector3(0, 7f, 0), Rotation.Euler(0, 0, 90));
        // Replaces the rotation passed above and lays the cylinder along z, in line with the tail
        // at z = -10 and the stripe.
        body.transform.localRotation = Rotation.Euler(90, 0, 0);
        LevelKit.Decor(go.transform, "Wings", new Vector3(0, 7f, 1f), new Vector3(26f, 0.35f, 4f), Plane);
        LevelKit.Decor(go.transform, "Tail", new Vector3(0, 9.5f, -10f), new Vector3(0.35f, 4.5f, 2.5f), Stripe);
        LevelKit.Decor(go.transform, "Stabiliser", new Vector3(0, 7.6f, -10f), new Vector3(8f, 0.3f, 2f), Plane);
        // The hull's radius is 1.4, so x = 1.42 keeps the stripe's outer face just proud of it.
        LevelKit.Decor(go.transform, "Stripe", new Vector3(1.42f, 7f, 0), new Vector3(0.05f, 0.5f, 20f), Stripe);
        LevelKit.Block(go.transform, "PylonLeft", new Vector3(-7f, 3f, 1f), new Vector3(0.8f, 6f, 0.8f), LevelMaterials.Pillar);
        LevelKit.Block(go.transform, "PylonRight", new Vector3(7f, 3f, 1f), new Vector3(0.8f, 6f, 0.8f), LevelMaterials.Pillar);
        // Fits inside the opening: the pylons' inner faces are 13.2 apart and the hull's underside
        // is at 5.6, against a volume 12 wide and 4 high.
        var gate = LevelKit.Zone(go.transform, "PassUnder", new Vector3(0, 2f, 0), new Vector3(12f, 4f, 6f));
        // The tag is on this child, not on the root, so code acting on the tagged object touches
        // the volume and not the aircraft.
        gate.tag = "Ucak";
        // Turns the whole group, so the way under the wings runs along the parent's x axis.
        go.transform.localRotation = Rotation.Euler(0, 90, 0);
        return go;
    }

    /// <summary>The ball of car football: light enough to push, tagged so the goal counts it.</summary>
    public static GameObject FootBall(Transform t, Vector3 at)
    {
        var go = LevelKit.Shape(t, "Top", BallMesh, Ball, at, Quaternion.Identity);
        go.tag = "Top";
        // Matches the radius of BallMesh; change both together or the ball will appear to float or
        // sink. It is not made a trigger, so the car can push it.
        go.AddComponent<SphereCollider>().radius = 0.55f;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 30f;
        return go;
    }

    /// <summary>A finish arch with a checkered line over a trigger that carries the mission's finish line.</summary>
    public static FinishScript FinishLine(Transform t, Vector3 at, float yaw, float width)
    {
        // The group carries position and yaw, and the parts are laid out around its origin. With a
        // width of 12 the posts stand at -6 and 6, and the 12.4 banner reaches their outer faces.
        var gate = LevelKit.Group(t, "Finish", at);
        gate.transform.localRotation = Rotation.Euler(0, yaw, 0);
        // Raised slightly so that it does not share a plane with the road and flicker.
        LevelKit.Decor(gate.transform, "Line", new Vector3(0, 0.03f, 0), new Vector3(width, 0.02f, 1.5f), LevelMaterials.Finish);
        LevelKit.Decor(gate.transform, "PostLeft", new Vector3(-width / 2f, 2.5f, 0), new Vector3(0.4f, 5f, 0.4f), LevelMaterials.Barrier);
        LevelKit.Decor(gate.transform, "PostRight", new Vector3(width / 2f, 2.5f, 0), new Vector3(0.4f, 5f, 0.4f), LevelMaterials.Barrier);
        LevelKit.Decor(gate.transform, "Banner", new Vector3(0, 5f, 0), new Vector3(width + 0.4f, 0.9f, 0.3f), LevelMaterials.Finish);
        var arrow = LevelKit.Shape(gate.transform, "Beacon", MeshFactory.Cylinder(0.8f, 0.3f, 16), LevelMaterials.Checkpoint, new Vector3(0, 8f, 0), Quaternion.Identity);
        arrow.AddComponent<TargetBeacon>();
        var zone = LevelKit.Zone(gate.transform, "FinishZone", new Vector3(0, 1.5f, 0), new Vector3(width, 3f, 2f));
        var marker = gate.AddComponent<MapMarker>();
        marker.color = new Color(0.2f, 0.9f, 1f);
        marker.icon = "checkpoint";
        return zone.AddComponent<FinishScript>();
    }

    /// <summary>
    /// The string becomes both name and tag, so changing it also changes what tag comparisons see.
    /// </summary>
    private static GameObject Target(Transform t, string tag, Vector3 at, Vector3 size, float yaw)
    {
        var go = LevelKit.Zone(t, tag, at, size, yaw);
        go.tag = tag;
        return go;
    }

    private static GameObject Dressed(GameObject go, Mesh mesh, Material m, Vector3 offset)
    {
        LevelKit.Shape(go.transform, "Look", mesh, m, offset, Quaternion.Identity);
        return go;
    }

    private static Material Make(string name, Color c)
    {
        var m = new Material(Shader.Lit) { name = name, color = c };
        m.SetFloat("_Glossiness", 0.3f);
        return m;
    }

    /// <summary>
    /// Starts from Make, so it keeps the 0.3 glossiness and adds emission.
    /// </summary>
    private static Material Glow(string name, Color c)
    {
        var m = Make(name, c);
        m.SetFloat("_Emission", 0.9f);
        return m;
    }
}
