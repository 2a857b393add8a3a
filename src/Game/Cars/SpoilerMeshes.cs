using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Cars;

/// <summary>
/// The four spoilers, shaped for one car's tail: a lip on the deck, a wing on two stands, a roof
/// blade with end plates, and a tall double wing. A car without a boot mounts them on the roof edge.
/// </summary>
public static class SpoilerMeshes
{
    public const int Count = 4;

    public static Mesh Build(BodyShape s, int kind)
    {
        var (z, y, w) = Mount(s);
        var m = new MeshMerger();
        switch (kind)
        {
            case 0:
                m.Add(ShapeMeshes.Extrude(new[] { new Vector2(0.09f, 0f), new Vector2(-0.12f, 0f), new Vector2(0.12f, 0.07f) }, w * 1.7f), 0, Place(0, y, z, rotateToX: true));
                break;
            case 1:
                Wing(m, z - 0.02f, y + 0.24f, w * 1.7f, 0.26f);
                Stands(m, z, y, 0.24f, w * 0.55f);
                break;
            case 2:
                Wing(m, z, y + 0.1f, w * 1.9f, 0.2f);
                Plates(m, z, y + 0.1f, w * 0.95f, 0.16f);
                Stands(m, z, y, 0.1f, w * 0.7f);
                break;
            default:
                Wing(m, z - 0.04f, y + 0.36f, w * 2f, 0.3f);
                Wing(m, z + 0.12f, y + 0.46f, w * 2f, 0.14f);
                Plates(m, z, y + 0.4f, w, 0.36f);
                Stands(m, z, y, 0.36f, w * 0.5f);
                break;
        }
        return m.Build("Spoiler " + kind);
    }

    /// <summary>Where spoilers sit: on the boot lid just ahead of the tail, or at the rear edge of the roof.</summary>
    public static (float Z, float Y, float HalfWidth) Mount(BodyShape s)
    {
        if (s.HasBoot)
        {
            float z = s.Tail + 0.18f;
            return (z, s.Top(z), s.HalfWidth(z) * 0.85f);
        }
        float zr = s.RoofRearZ - 0.02f;
        return (zr, s.GlassTop(zr) + 0.02f, s.GlassTopHalfWidth(zr));
    }

    private static void Wing(MeshMerger m, float z, float y, float span, float chord)
    {
        var aerofoil = new[] { new Vector2(-chord * 0.5f, 0f), new Vector2(-chord * 0.2f, 0.035f), new Vector2(chord * 0.5f, 0.012f), new Vector2(chord * 0.45f, -0.005f), new Vector2(-chord * 0.3f, -0.012f) };
        m.Add(ShapeMeshes.Extrude(aerofoil, span), 0, Place(0, y, z, rotateToX: true));
    }

    private static void Stands(MeshMerger m, float z, float y, float height, float x)
    {
        foreach (float side in new[] { -1f, 1f })
            m.Add(MeshFactory.RoundedBox(new Vector3(0.03f, height, 0.1f), 0.01f, 1), 0, Matrix4x4.CreateTranslation(side * x, y + height * 0.5f, z));
    }

    private static void Plates(MeshMerger m, float z, float y, float x, float height)
    {
        foreach (float side in new[] { -1f, 1f })
            m.Add(MeshFactory.RoundedBox(new Vector3(0.015f, height, 0.34f), 0.006f, 1), 0, Matrix4x4.CreateTranslation(side * x, y, z));
    }

    // Outlines are drawn in the car's side plane (x = length, y = height) and swept across the car.
    private static Matrix4x4 Place(float x, float y, float z, bool rotateToX) =>
        (rotateToX ? Matrix4x4.CreateRotationY(MathF.PI / 2f) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(x, y, z);
}
