using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.StandIn;

namespace Vexa.Game.Garage.Showroom;

/// <summary>The showroom around the turntable: a glowing rim on a lit plinth, a pool of light on the floor and a ring of floor uplights; the hall round it has the walls.</summary>
public static class ShowroomSet
{
    public static void Build(GameObject parent)
    {
        var root = new GameObject("ShowroomSet");
        root.transform.SetParent(parent.transform, false);
        var glow = new Material(Shader.Unlit) { color = new Color(1f, 0.62f, 0.2f) };
        var white = new Material(Shader.Unlit) { color = new Color(0.95f, 0.97f, 1f) };
        var metal = new Material(Shader.Paint) { color = new Color(0.3f, 0.32f, 0.37f) };
        metal.SetFloat("_Glossiness", 0.7f);
        var deck = new Material(Shader.Paint) { color = new Color(0.2f, 0.21f, 0.25f) };
        deck.SetFloat("_Glossiness", 0.85f);

        StandInCar.Part(root, "Deck", MeshFactory.Cylinder(3.25f, 0.05f, 64), deck, new Vector3(0, 0.2f, 0));
        StandInCar.Part(root, "RimGlow", MeshFactory.Cylinder(3.42f, 0.03f, 64), glow, new Vector3(0, 0.19f, 0));
        var pool = new Material(Shader.Unlit) { color = new Color(1f, 0.95f, 0.85f, 0.55f), renderQueue = 3000, mainTexture = Pool() };
        StandInCar.Part(root, "LightPool", MeshFactory.Plane(13f, 13f), pool, new Vector3(0, 0.012f, 0));

        // a low step round the turntable, its edge lit, so the table reads as a plinth on the hall floor
        StandInCar.Part(root, "Plinth", MeshFactory.Cylinder(4.1f, 0.12f, 72), metal, new Vector3(0, 0.06f, 0));
        StandInCar.Part(root, "PlinthEdge", MeshFactory.Cylinder(4.16f, 0.025f, 72), white, new Vector3(0, 0.1f, 0));

        // floor uplights in a ring: they light the car from below without standing between it and the hall
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 8f;
            var lamp = new GameObject("FloorLight");
            lamp.transform.SetParent(root.transform, false);
            lamp.transform.localPosition = new Vector3(MathF.Sin(a) * 5.6f, 0f, MathF.Cos(a) * 5.6f);
            lamp.transform.localRotation = Rotation.Euler(0, a * Mathf.Rad2Deg, 0);
            StandInCar.Part(lamp, "Housing", MeshFactory.RoundedBox(new Vector3(0.5f, 0.16f, 0.32f), 0.05f, 2), metal, new Vector3(0, 0.08f, 0));
            StandInCar.Part(lamp, "Face", MeshFactory.Box(new Vector3(0.4f, 0.02f, 0.22f)), i % 2 == 0 ? white : glow, new Vector3(0, 0.165f, 0));
        }
    }

    private static Texture2D Pool() => ProceduralTextures.Build(128, 128, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f, r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        float a = MathF.Max(0f, 1f - r);
        return new Color(1f, 1f, 1f, a * a);
    }, "Light pool");
}
