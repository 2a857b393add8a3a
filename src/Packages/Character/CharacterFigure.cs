/*
 * Assembles a walking figure from simple meshes as a tree of empty joints with coloured parts
 * hanging from them. Build makes the root and pelvis, then the torso, then a leg and an arm for
 * each side, and finally adds the animator with its pose controller. Joint creates the pivots that
 * get rotated, while Part creates the visible meshes and takes materials from a cache shared by
 * all figures. Joint names and nesting act as a contract: CharacterIK looks limbs up by paths such
 * as "Pelvis/LeftArm" and leaves a limb alone when its path is not found.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Character;

/// <summary>
/// Builds the procedural figure: pelvis, torso with a jacket, head with hair and eyes, two-part arms
/// and legs with hands and shoes. Feet stand at the root's origin, facing +Z. Joints are named so the
/// poses and the IK find them: "Pelvis" > "Body", "Head", "LeftArm" > "LeftElbow", "LeftLeg" > "LeftKnee", …
/// </summary>
public static class CharacterFigure
{
    /// <summary>
    /// Both heights are measured from the root. The hip joint sits 0.02 below the pelvis, so 0.91 -
    /// 0.46 - 0.44 puts the ankle 0.01 above the root; changing one length means adjusting the
    /// others.
    /// </summary>
    public const float HipHeight = 0.93f, ShoulderHeight = 1.45f;
    public const float ThighLength = 0.46f, ShinLength = 0.44f, UpperArmLength = 0.3f, ForearmLength = 0.27f;

    /// <summary>
    /// Shared by all figures, so altering a cached material recolours every part that uses it.
    /// </summary>
    private static readonly Dictionary<Color, Material> Materials = new();

    /// <summary>A figure under <paramref name="parent"/> with an animator running the walking poses.</summary>
    public static GameObject Build(Transform parent, FigureLooks looks, string name = "Figure")
    {
        var root = new GameObject(name);
        root.transform.SetParent(parent, false);
        var pelvis = Joint(root.transform, "Pelvis", new Vector3(0, HipHeight, 0));
        Torso(pelvis, looks);
        // -1 is the left side and 1 the right; the value both picks the name prefix and mirrors
        // the x offset.
        foreach (int side in new[] { -1, 1 })
        {
            Leg(pelvis, side, looks);
            Arm(pelvis, side, looks);
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = FigurePoses.Controller();
        return root;
    }

    private static void Torso(Transform pelvis, FigureLooks looks)
    {
        // Turning this joint carries chest, neck and head along, but not the arms, which hang from
        // the pelvis.
        var body = Joint(pelvis, "Body", Vector3.Zero);
        Part(body, "Hips", SharedMeshes.RoundedBox(new Vector3(0.36f, 0.2f, 0.22f), 0.08f, 2), new Vector3(0, 0.02f, 0), looks.Trousers);
        Part(body, "Chest", SharedMeshes.RoundedBox(new Vector3(0.42f, 0.44f, 0.24f), 0.1f, 3), new Vector3(0, 0.3f, 0), looks.Jacket).castBlobShadow = true;
        Part(body, "Shirt", SharedMeshes.RoundedBox(new Vector3(0.16f, 0.34f, 0.02f), 0.01f, 1), new Vector3(0, 0.33f, 0.115f), looks.Shirt);
        Part(body, "Neck", SharedMeshes.Cylinder(0.055f, 0.12f, 10), new Vector3(0, 0.56f, 0), looks.Skin);
        var head = Joint(body, "Head", new Vector3(0, 0.62f, 0));
        Part(head, "Face", SharedMeshes.Sphere(0.115f, 10, 16), new Vector3(0, 0.1f, 0), looks.Skin).transform.localScale = new Vector3(1f, 1.12f, 1.02f);
        var hair = Part(head, "Hair", SharedMeshes.Sphere(0.122f, 10, 16), new Vector3(0, 0.145f, -0.018f), looks.Hair);
        hair.transform.localScale = new Vector3(1.02f, 0.78f, 1.04f);
        foreach (int side in new[] { -1, 1 })
            Part(head, side < 0 ? "LeftEye" : "RightEye", SharedMeshes.Sphere(0.016f, 4, 8), new Vector3(side * 0.042f, 0.115f, 0.103f), new Color(0.08f, 0.08f, 0.1f));
    }

    private static void Leg(Transform pelvis, int side, FigureLooks looks)
    {
        string s = side < 0 ? "Left" : "Right";
        var hip = Joint(pelvis, s + "Leg", new Vector3(side * 0.1f, -0.02f, 0));
        // Centred half a length below the joint, so the mesh's top is at the pivot and rotating
        // the joint swings the thigh from the hip. The shin and forearm follow the same pattern.
        Part(hip, "Thigh", SharedMeshes.RoundedBox(new Vector3(0.15f, ThighLength, 0.16f), 0.06f, 2), new Vector3(0, -ThighLength / 2f, 0), looks.Trousers);
        var knee = Joint(hip, s + "Knee", new Vector3(0, -ThighLength, 0));
        Part(knee, "Shin", SharedMeshes.RoundedBox(new Vector3(0.13f, ShinLength, 0.14f), 0.05f, 2), new Vector3(0, -ShinLength / 2f, 0), looks.Trousers);
        Part(knee, "Shoe", SharedMeshes.RoundedBox(new Vector3(0.13f, 0.08f, 0.26f), 0.035f, 2), new Vector3(0, -ShinLength - 0.005f, 0.05f), looks.Shoes);
    }

    private static void Arm(Transform pelvis, int side, FigureLooks looks)
    {
        string s = side < 0 ? "Left" : "Right";
        // Joint positions are relative to the parent, hence the subtraction: 1.45 - 0.93 = 0.52
        // above the pelvis.
        var shoulder = Joint(pelvis, s + "Arm", new Vector3(side * 0.26f, ShoulderHeight - HipHeight, 0));
        // The mesh is 0.34 long and centred at -0.13, so it runs from 0.04 above the shoulder down
        // to the elbow at -0.3.
        Part(shoulder, "UpperArm", SharedMeshes.RoundedBox(new Vector3(0.12f, UpperArmLength + 0.04f, 0.13f), 0.05f, 2), new Vector3(0, -UpperArmLength / 2f + 0.02f, 0), looks.Jacket);
        var elbow = Joint(shoulder, s + "Elbow", new Vector3(0, -UpperArmLength, 0));
        Part(elbow, "Forearm", SharedMeshes.RoundedBox(new Vector3(0.1f, ForearmLength, 0.1f), 0.045f, 2), new Vector3(0, -ForearmLength / 2f, 0), looks.Jacket);
        Part(elbow, "Hand", SharedMeshes.Sphere(0.05f, 6, 10), new Vector3(0, -ForearmLength - 0.03f, 0), looks.Skin);
    }

    private static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    /// <summary>
    /// Returns the renderer so callers can set its shadow flag or scale. Parts have no children, so
    /// scaling one distorts nothing else.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Vector3 at, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = MaterialFor(color);
        return r;
    }

    // Figures of the same colours share materials so the renderer can batch them.
    private static Material MaterialFor(Color c)
    {
        // The lookup and the insert share one lock, so two threads asking for the same new colour
        // get the same material.
        lock (Materials)
        {
            if (!Materials.TryGetValue(c, out var m)) Materials[c] = m = new Material(Shader.Lit) { name = "Figure", color = c };
            return m;
        }
    }
}
