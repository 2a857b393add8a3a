/*
 * Throws a short-lived cloud of small meshes out from a point. Spawn creates the object, adds this
 * component and fills two parallel arrays, one with chip transforms and one with their velocities.
 * Update then moves and shrinks the chips each frame, and destroys the whole object once Life has
 * passed, so the caller has nothing to clean up.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// Sparks and bits of debris thrown from a crash: small glowing chips that fly out along the contact
/// normal, fall, shrink and are gone in under a second. They are drawn, not simulated bodies.
/// </summary>
public sealed class DebrisBurst : Behaviour
{
    public const float Life = 0.8f;
    /// <summary>
    /// One mesh and two materials serve all bursts, so a crash allocates only objects and must not
    /// alter these per chip.
    /// </summary>
    private static readonly Mesh Chip = MeshFactory.Box(new Vector3(0.07f, 0.07f, 0.07f));
    private static readonly Material Spark = Glow("Spark", new Color(1f, 0.75f, 0.25f));
    private static readonly Material Shard = Glow("Shard", new Color(0.75f, 0.78f, 0.82f));

    private Transform[] _chips = [];
    private Vector3[] _velocity = [];
    private float _age;

    /// <summary>A burst at a contact point; more chips, faster, for a harder blow.</summary>
    public static DebrisBurst Spawn(Vector3 point, Vector3 normal, float strength)
    {
        var go = new GameObject("DebrisBurst");
        go.transform.position = point;
        var burst = go.AddComponent<DebrisBurst>();
        // Strength 0 gives 6 chips, 0.5 gives 15 and 1 gives 24.
        int count = 6 + (int)(strength * 18f);
        var n = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;
        burst._chips = new Transform[count];
        burst._velocity = new Vector3[count];
        // The seed comes from the contact point and the count, so the same blow at the same place
        // scatters the same way.
        uint seed = (uint)(point.X * 73856093f) ^ (uint)(point.Z * 19349663f) ^ (uint)count;
        for (int i = 0; i < count; i++)
        {
            var chip = new GameObject("Chip");
            chip.transform.SetParent(go.transform, false);
            chip.AddComponent<MeshFilter>().sharedMesh = Chip;
            chip.AddComponent<MeshRenderer>().sharedMaterial = i % 3 == 0 ? Shard : Spark;
            // Sideways spread reaches 1 either way, while the upward part runs from 0 to 1.6, so
            // chips tend to fly up.
            var spread = new Vector3(Random01(ref seed) - 0.5f, Random01(ref seed) * 0.8f, Random01(ref seed) - 0.5f) * 2f;
            // At full strength the factor lies between 5.5 and 11.5; at strength 0 it is 2.5 for
            // each chip.
            burst._velocity[i] = (n + spread) * (2.5f + 6f * strength * (0.5f + Random01(ref seed)));
            burst._chips[i] = chip.transform;
        }
        return burst;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        // Leaving here before the scale is worked out keeps the scale above zero.
        if (_age >= Life)
        {
            Destroy(gameObject);
            return;
        }
        float scale = 1f - _age / Life;
        for (int i = 0; i < _chips.Length; i++)
        {
            _velocity[i] += new Vector3(0, -9.81f, 0) * dt;
            // The burst object is moved but not rotated, so local axes match the world's and
            // gravity can be applied to local positions.
            _chips[i].localPosition += _velocity[i] * dt;
            _chips[i].localScale = new Vector3(scale);
        }
    }

    /// <summary>
    /// A xorshift step that advances the caller's seed. The low 24 bits divided by 2^24 fit a float
    /// exactly, so the result can be 0 but stays below 1.
    /// </summary>
    private static float Random01(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s & 0xFFFFFF) / (float)0x1000000;
    }

    private static Material Glow(string name, Color color)
    {
        var m = new Material(Shader.Lit) { name = name, color = color };
        m.SetFloat("_Emission", 0.9f);
        return m;
    }
}
