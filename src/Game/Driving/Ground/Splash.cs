using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>Droplets thrown up and back from the rear tyres in looping arcs while the object is shown.</summary>
public sealed class Splash : Behaviour
{
    public float spread = 1.2f;
    public float lift = 3.2f;
    private readonly List<(Transform drop, Vector3 origin, float phase, Vector3 velocity)> _drops = new();
    private float _t;

    public static GameObject Build(Transform car, string name, Material material, Vector3[] origins, int perOrigin = 9)
    {
        var go = new GameObject(name);
        go.transform.SetParent(car, false);
        var splash = go.AddComponent<Splash>();
        var mesh = MeshFactory.Sphere(0.07f, 4, 6);
        var rnd = new Random(name.Length * 31 + perOrigin);
        foreach (var origin in origins)
            for (int i = 0; i < perOrigin; i++)
            {
                var drop = new GameObject("Drop");
                drop.transform.SetParent(go.transform, false);
                drop.transform.localPosition = origin;
                drop.AddComponent<MeshFilter>().sharedMesh = mesh;
                drop.AddComponent<MeshRenderer>().sharedMaterial = material;
                float side = MathF.Sign(origin.X) * (0.4f + (float)rnd.NextDouble());
                var v = new Vector3(side * splash.spread, splash.lift * (0.6f + 0.6f * (float)rnd.NextDouble()), -1.5f - 2f * (float)rnd.NextDouble());
                splash._drops.Add((drop.transform, origin, (float)rnd.NextDouble(), v));
            }
        go.SetActive(false);
        return go;
    }

    protected override void Update()
    {
        _t += Time.deltaTime;
        foreach (var (drop, origin, phase, v) in _drops)
        {
            // each droplet flies for 0.55 s, then starts again at its tyre
            float t = (_t / 0.55f + phase) % 1f * 0.55f;
            drop.localPosition = origin + v * t + new Vector3(0, -6f * t * t, 0);
            drop.localScale = new Vector3(1.2f - t);
        }
    }
}
