using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Kits.Showroom;

/// <summary>
/// The showroom round the turntable: a dark glossy deck that mirrors the car, a glowing rim, a line on the
/// floor and a ring of low uplights; the hall round it has the walls and the floor.
/// </summary>
public static class ShowroomSet
{
    /// <summary>The height of the deck's top, where the car stands and its reflection starts.</summary>
    public const float DeckTop = 0.06f;
    public const float DeckRadius = 3.3f;

    public static void Build(GameObject parent)
    {
        var root = new GameObject("ShowroomSet");
        root.transform.SetParent(parent.transform, false);
        var glow = new Material(Shader.Unlit) { name = "RimGlow", color = new Color(0.92f, 0.5f, 0.14f) };
        var line = new Material(Shader.Unlit) { name = "FloorLine", color = new Color(0.42f, 0.44f, 0.48f) };
        var halo = new Material(Shader.Unlit) { name = "RimHalo", color = new Color(0.5f, 0.27f, 0.09f) };
        var lamp = new Material(Shader.Unlit) { name = "Uplight", color = new Color(0.85f, 0.83f, 0.78f) };
        var metal = new Material(Shader.Paint) { name = "SetMetal", color = new Color(0.22f, 0.23f, 0.26f) };
        metal.SetFloat("_Glossiness", 0.6f);

        MeshParts.Part(root, "RimGlow", Ring(DeckRadius, DeckRadius + 0.09f, DeckTop + 0.012f, 96), glow, new Vector3(0, (DeckTop + 0.012f) / 2f, 0));
        // the glow steps down through a dimmer band on each side, so its edges do not stair-step from orange to black
        MeshParts.Part(root, "RimHaloOut", Ring(DeckRadius + 0.09f, DeckRadius + 0.2f, 0.03f, 96), halo, new Vector3(0, 0.015f, 0));
        MeshParts.Part(root, "RimHaloIn", Ring(DeckRadius - 0.07f, DeckRadius, 0.006f, 96), halo, new Vector3(0, DeckTop + 0.003f, 0));
        MeshParts.Part(root, "FloorLine", Ring(DeckRadius + 0.55f, DeckRadius + 0.65f, 0.008f, 96), line, new Vector3(0, 0.004f, 0));

        // low uplights in a ring outside the line: they sit below the camera's line to the car
        var housing = MeshFactory.RoundedBox(new Vector3(0.46f, 0.12f, 0.28f), 0.04f, 2);
        var face = MeshFactory.Box(new Vector3(0.34f, 0.02f, 0.16f));
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 8f;
            var at = new GameObject("FloorLight");
            at.transform.SetParent(root.transform, false);
            at.transform.localPosition = new Vector3(MathF.Sin(a) * 5.4f, 0f, MathF.Cos(a) * 5.4f);
            at.transform.localRotation = Rotation.Euler(0, a * Mathf.Rad2Deg, 0);
            MeshParts.Part(at, "Housing", housing, metal, new Vector3(0, 0.06f, 0));
            MeshParts.Part(at, "Face", face, lamp, new Vector3(0, 0.125f, 0));
        }
        FloorReflection.MirrorStatic(root.transform, 0f);

        var deck = new Material(Shader.Lit) { name = "Deck", color = new Color(0.1f, 0.105f, 0.12f, 0.62f), renderQueue = 3000 };
        deck.SetFloat("_Glossiness", 0.85f);
        MeshParts.Part(root, "Deck", MeshFactory.Cylinder(DeckRadius, DeckTop, 96), deck, new Vector3(0, DeckTop / 2f, 0));
        StaticBatching.Combine(root.transform);
    }

    /// <summary>A flat ring (annulus) centred on the origin: top, bottom and both walls.</summary>
    public static Mesh Ring(float inner, float outer, float height, int segments)
    {
        var b = new MeshBuilder();
        float h = height / 2f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var up = new Vector3(0, h, 0);
            Quad(b, d0 * inner + up, d0 * outer + up, d1 * outer + up, d1 * inner + up, Vector3.UnitY);
            Quad(b, d0 * inner - up, d1 * inner - up, d1 * outer - up, d0 * outer - up, -Vector3.UnitY);
            Quad(b, d0 * outer - up, d1 * outer - up, d1 * outer + up, d0 * outer + up, (d0 + d1) * 0.5f);
            Quad(b, d0 * inner - up, d0 * inner + up, d1 * inner + up, d1 * inner - up, -(d0 + d1) * 0.5f);
        }
        return b.Build("Ring");
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        var n = Vector3.Normalize(outward);
        b.Quad(b.Vertex(p0, n, Vector2.Zero), b.Vertex(p1, n, Vector2.UnitX), b.Vertex(p2, n, Vector2.One), b.Vertex(p3, n, Vector2.UnitY), n);
    }
}
