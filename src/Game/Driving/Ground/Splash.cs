/*
 * Builds a hidden group of droplets under the car and animates them while the group is active.
 * SlowDownInMud shows and hides it; Update runs only while it is shown, so the clock pauses in
 * between. Each droplet's position is worked out from its origin, velocity and phase, with no
 * physics bodies involved.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>Droplets thrown up and back from the rear tyres in looping arcs while the object is shown.</summary>
public sealed class Splash : Behaviour
{
    public float spread = 1.6f;
    public float lift = 3.8f;
    private SplashDrop[] _drops = [];
    private float _t;

    public static GameObject Build(Transform car, string name, Material material, Vector3[] origins, int perOrigin = 14)
    {
        var go = new GameObject(name);
        go.transform.SetParent(car, false);
        var splash = go.AddComponent<Splash>();
        var mesh = SharedMeshes.Sphere(0.11f, 4, 6); // one mesh for every car's drops, drawn instanced
        // The seed depends only on the name and count, so every car gets the same spray:
        // "MudSplash" with 14 gives 9 * 31 + 14 = 293.
        var rnd = new Random(name.Length * 31 + perOrigin);
        foreach (var origin in origins)
            for (int i = 0; i < perOrigin; i++)
            {
                var drop = new GameObject("Drop");
                drop.transform.SetParent(go.transform, false);
                drop.transform.localPosition = origin;
                drop.AddComponent<MeshFilter>().sharedMesh = mesh;
                drop.AddComponent<MeshRenderer>().sharedMaterial = material;
                // The sign sends drops outwards from their own side of the car; an origin at x = 0
                // gets no sideways speed.
                float side = MathF.Sign(origin.X) * (0.4f + (float)rnd.NextDouble());
                var v = new Vector3(side * splash.spread, splash.lift * (0.6f + 0.6f * (float)rnd.NextDouble()), -1.5f - 2f * (float)rnd.NextDouble());
                var d = drop.AddComponent<SplashDrop>();
                d.origin = origin;
                d.velocity = v;
                // A random start in the loop spreads the drops along the arc instead of launching
                // them together.
                d.phase = (float)rnd.NextDouble();
            }
        go.SetActive(false);
        return go;
    }

    protected override void Awake() => _drops = GetComponentsInChildren<SplashDrop>(includeInactive: true);

    protected override void Update()
    {
        _t += Time.deltaTime;
        foreach (var d in _drops)
        {
            // each droplet flies for 0.55 s, then starts again at its tyre
            float t = (_t / 0.55f + d.phase) % 1f * 0.55f;
            // Computed afresh from the origin, so no error builds up over loops. The -6t² term is
            // a constant downward pull of 12 units per second squared.
            d.transform.localPosition = d.origin + d.velocity * t + new Vector3(0, -6f * t * t, 0);
            d.transform.localScale = new Vector3(1.2f - t);
        }
    }
}
