/*
 * Assembles a walker from a variant number, which alone decides its colours and its size. The root
 * object carries the physics body, the capsule and the controller, while a scaled child holds the
 * visible parts and the animator. Materials and meshes are made once and shared by the walkers, so
 * each new one adds only objects and components.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// Builds a walker: a capsule body for the physics, a figure of rounded parts in one of several
/// skin, shirt and trouser colours, and the animator that swings its arms and legs as it walks.
/// </summary>
public static class PedestrianLooks
{
    private static readonly Material[] Skins = new[] { new Color(0.93f, 0.76f, 0.62f), new Color(0.75f, 0.55f, 0.4f), new Color(0.45f, 0.3f, 0.2f), new Color(0.98f, 0.84f, 0.72f) }
        .Select((c, i) => TrafficCarLooks.Make("Skin" + i, c, 0.1f, 0f)).ToArray();
    private static readonly Material[] Shirts = new[] { new Color(0.18f, 0.6f, 0.42f), new Color(0.8f, 0.2f, 0.2f), new Color(0.2f, 0.35f, 0.75f), new Color(0.95f, 0.8f, 0.25f), new Color(0.9f, 0.9f, 0.9f), new Color(0.5f, 0.3f, 0.6f) }
        .Select((c, i) => TrafficCarLooks.Make("Shirt" + i, c, 0.05f, 0f)).ToArray();
    private static readonly Material[] Trousers = new[] { new Color(0.2f, 0.25f, 0.4f), new Color(0.15f, 0.15f, 0.17f), new Color(0.55f, 0.48f, 0.36f) }
        .Select((c, i) => TrafficCarLooks.Make("Trousers" + i, c, 0.05f, 0f)).ToArray();

    private static readonly Mesh Torso = MeshFactory.RoundedBox(new Vector3(0.46f, 0.6f, 0.26f), 0.1f, 2);
    private static readonly Mesh HeadMesh = MeshFactory.Sphere(0.15f, 8, 12);
    private static readonly Mesh Leg = MeshFactory.RoundedBox(new Vector3(0.15f, 0.8f, 0.15f), 0.06f, 1);
    private static readonly Mesh Arm = MeshFactory.RoundedBox(new Vector3(0.12f, 0.6f, 0.12f), 0.05f, 1);

    /// <summary>
    /// The absolute value lets a negative variant pick a skin too; Build's shirt and trouser
    /// lookups have no such step and need a variant of 0 or more.
    /// </summary>
    public static Material Skin(int variantOf) => Skins[Math.Abs(variantOf) % Skins.Length];

    public static GameObject Build(int variant)
    {
        var go = new GameObject("Pedestrian " + variant);
        var body = go.AddComponent<Rigidbody>();
        body.mass = 70f;
        var capsule = go.AddComponent<CapsuleCollider>();
        // From the knees up: the feet stay clear of kerbs and pavement edges.
        capsule.radius = 0.3f;
        capsule.height = 1.45f;
        // Half the height above 0.35 puts the centre at 1.075, so the capsule spans 0.35 to 1.8.
        // It sits on the unscaled root and is the same for tall and short walkers.
        capsule.center = new Vector3(0, 0.35f + 1.45f / 2f, 0);
        // Added after the Rigidbody because the controller looks for it in Awake, which may run
        // during this call.
        go.AddComponent<PedestrianController>();

        var figure = new GameObject("Figure");
        figure.transform.SetParent(go.transform, false);
        var skin = Skin(variant);
        var shirt = Shirts[variant % Shirts.Length];
        // Halving first changes the trousers every second variant: variant 7 gets shirt 1 and
        // trousers 3 % 3 = 0.
        var legs = Trousers[variant / 2 % Trousers.Length];
        // Ranges from 0.92 to 1.08 in steps of 0.01; variant 1 gives 37 % 17 = 3, so 0.95.
        float scale = 0.92f + (variant * 37 % 17) / 100f;
        figure.transform.localScale = new Vector3(scale, scale, scale);
        Part(figure.transform, "Body", Torso, shirt, new Vector3(0, 1.15f, 0)).castBlobShadow = true;
        Part(figure.transform, "Head", HeadMesh, skin, new Vector3(0, 1.62f, 0));
        // Here y is the height of the hip or shoulder, and len must match the height of the limb's
        // mesh.
        foreach (var (name, x, y, mesh, mat, len) in new[] { ("LeftLeg", -0.12f, 0.85f, Leg, legs, 0.8f), ("RightLeg", 0.12f, 0.85f, Leg, legs, 0.8f), ("LeftArm", -0.31f, 1.4f, Arm, shirt, 0.6f), ("RightArm", 0.31f, 1.4f, Arm, shirt, 0.6f) })
        {
            var limb = new GameObject(name);
            limb.transform.SetParent(figure.transform, false);
            limb.transform.localPosition = new Vector3(x, y, 0);
            // Hung half its length below the joint, so turning the limb swings it from its top
            // end: a leg reaches from 0.85 down to 0.05.
            Part(limb.transform, "Mesh", mesh, mat, new Vector3(0, -len * 0.5f, 0));
        }
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterPoses.Controller();
        return go;
    }

    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material mat, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        return r;
    }
}
