using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Ground;

/// <summary>
/// What every car carries for soft ground: the grip switch and splashes on its body collider, a probe
/// the mud camera knows it by, and at each tyre a marker that presses dirt and a rut maker for the landscape.
/// </summary>
public static class CarGroundParts
{
    public const string PlayerTag = "Player";
    // the car's own wheel rays must not find these triggers
    private const int IgnoreRaycast = 2;

    public static void Add(GameObject root, VehicleWheel[] wheels)
    {
        var body = root.transform.Find("Colliders/Body")?.gameObject ?? root;
        var grip = body.AddComponent<SlowDownInMud>();
        grip.CarBody = root;
        var rear = wheels.Where(w => !w.isFront).Select(w => w.transform.localPosition - new Vector3(0, w.radius * 0.7f, 0)).ToArray();
        grip.mudSplash = Splash.Build(root.transform, "MudSplash", GroundMaterials.MudDrop, rear);
        grip.waterSplash = Splash.Build(root.transform, "WaterSplash", GroundMaterials.WaterDrop, rear, 18);

        var probe = new GameObject("PlayerProbe") { tag = PlayerTag, layer = IgnoreRaycast };
        probe.transform.SetParent(root.transform, false);
        probe.transform.localPosition = new Vector3(0, 0.8f, 0);
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 0.5f;

        foreach (var w in wheels)
        {
            var tyre = new GameObject("Tyre" + w.wheelPosition) { tag = DeformableGO.PressTag, layer = IgnoreRaycast };
            tyre.transform.SetParent(root.transform, false);
            tyre.transform.localPosition = w.transform.localPosition - new Vector3(0, w.radius, 0);
            var marker = tyre.AddComponent<SphereCollider>();
            marker.isTrigger = true;
            marker.radius = 0.22f;
            var rut = tyre.AddComponent<TerrainDeformation>();
            rut.size = 2;
            // a few centimetres a pass at speed, deeper when the car crawls
            rut.desiredHeight = 0.03f;
            rut.enabled = false;
            var track = tyre.AddComponent<TyreTrack>();
            track.wheel = w;
            track.deformation = rut;
        }
    }
}
