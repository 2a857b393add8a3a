using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.StandIn;

namespace Vexa.Game.Garage.Showroom;

/// <summary>The showroom around the turntable: a glowing rim, a pool of light on the floor, light towers and wall panels.</summary>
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

        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 6f;
            var at = new Vector3(MathF.Sin(a) * 8.5f, 0f, MathF.Cos(a) * 8.5f);
            var tower = new GameObject("LightTower");
            tower.transform.SetParent(root.transform, false);
            tower.transform.localPosition = at;
            tower.transform.localRotation = Rotation.Euler(0, a * Mathf.Rad2Deg, 0);
            StandInCar.Part(tower, "Post", MeshFactory.Box(new Vector3(0.22f, 4.2f, 0.22f)), metal, new Vector3(0, 2.1f, 0));
            StandInCar.Part(tower, "Lamp", MeshFactory.RoundedBox(new Vector3(0.7f, 0.28f, 0.36f), 0.06f, 2), metal, new Vector3(0, 4.25f, -0.12f));
            StandInCar.Part(tower, "LampFace", MeshFactory.Box(new Vector3(0.56f, 0.18f, 0.02f)), white, new Vector3(0, 4.25f, -0.31f));
            StandInCar.Part(tower, "Strip", MeshFactory.Box(new Vector3(0.05f, 3.4f, 0.02f)), i % 2 == 0 ? glow : white, new Vector3(0, 1.9f, -0.12f));
        }
        for (int i = 0; i < 9; i++)
        {
            float a = MathF.PI * 0.55f + MathF.PI * 0.9f * i / 8f;
            var panel = new GameObject("WallPanel");
            panel.transform.SetParent(root.transform, false);
            panel.transform.localPosition = new Vector3(MathF.Sin(a) * 14f, 0f, MathF.Cos(a) * 14f);
            panel.transform.localRotation = Rotation.Euler(0, a * Mathf.Rad2Deg, 0);
            StandInCar.Part(panel, "Panel", MeshFactory.Box(new Vector3(4.6f, 5.5f, 0.3f)), metal, new Vector3(0, 2.75f, 0));
            StandInCar.Part(panel, "Line", MeshFactory.Box(new Vector3(4.2f, 0.06f, 0.04f)), glow, new Vector3(0, 1.2f, -0.17f));
            StandInCar.Part(panel, "Line2", MeshFactory.Box(new Vector3(4.2f, 0.03f, 0.04f)), white, new Vector3(0, 4.6f, -0.17f));
        }
    }

    private static Texture2D Pool() => ProceduralTextures.Build(128, 128, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f, r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        float a = MathF.Max(0f, 1f - r);
        return new Color(1f, 1f, 1f, a * a);
    }, "Light pool");
}
