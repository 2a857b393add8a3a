using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Cars;

/// <summary>
/// The painted lower body: rounded cross-sections from tail to nose, following the top line, the
/// plan width and the floor, with the arches cut into the sills and darkened inside.
/// </summary>
public static class LowerBody
{
    private const int Sections = 96;
    private static readonly Color Underside = new(0.22f, 0.22f, 0.23f);
    private static readonly Color ArchLiner = new(0.08f, 0.08f, 0.09f);

    public static Mesh Build(BodyShape shape)
    {
        var rings = new List<Vector3[]>();
        for (int i = 0; i <= Sections; i++)
        {
            float t = i / (float)Sections;
            float z = Mathf.LerpUnclamped(shape.Tail, shape.Nose, t);
            rings.Add(Ring(shape, z, EndRounding(t)));
        }
        return LoftBuilder.Build(rings, true, (p, _) => Tint(shape, p), "Body");
    }

    // The last few sections pull in so nose and tail have rounded edges, not a cut.
    private static float EndRounding(float t)
    {
        float e = MathF.Min(t, 1f - t) * Sections;
        return e >= 3f ? 1f : 1f - 0.16f * (1f - e / 3f) * (1f - e / 3f);
    }

    private static Vector3[] Ring(BodyShape s, float z, float k)
    {
        var d = s.Design;
        float w = s.HalfWidth(z), yb = s.Floor(z), yt = s.Top(z);
        float floorHalf = MathF.Min(w - 0.12f, d.Track * 0.5f - d.TyreWidth * 0.5f - 0.05f);
        // Low cars grow fenders over the wheels: the flanks rise above the bonnet around each arch.
        float outerTop = MathF.Max(yt, s.Arch(z) + 0.07f);
        float shoulder = outerTop - MathF.Max(0.06f, (outerTop - yb) * 0.18f);
        float sill = Sill(s, z);
        var right = new (float x, float y)[]
        {
            (floorHalf, yb),
            (w * 0.985f, sill),
            (w, sill + 0.04f),
            (w, shoulder),
            (w * 0.975f, shoulder + (outerTop - shoulder) * 0.55f),
            (w * 0.9f, outerTop - 0.012f),
            (w * 0.6f, yt + 0.004f),
        };
        float mid = (yb + yt) * 0.5f;
        var pts = new List<Vector3> { new(0, yb, z) };
        pts.AddRange(right.Select(p => new Vector3(p.x, p.y, z)));
        pts.Add(new Vector3(0, yt + 0.008f, z));
        pts.AddRange(right.Reverse().Select(p => new Vector3(-p.x, p.y, z)));
        return pts.Select(p => new Vector3(p.X * k, mid + (p.Y - mid) * k, z)).ToArray();
    }

    /// <summary>Top of the sill at Z: raised into an arch over each wheel.</summary>
    public static float Sill(BodyShape s, float z)
    {
        float yb = s.Floor(z), outerTop = MathF.Max(s.Top(z), s.Arch(z) + 0.07f);
        float shoulder = outerTop - MathF.Max(0.06f, (outerTop - yb) * 0.18f);
        return MathF.Min(MathF.Max(yb + 0.1f, s.Arch(z)), shoulder - 0.08f);
    }

    private static Color Tint(BodyShape s, Vector3 p)
    {
        float floor = s.Floor(p.Z);
        if (s.InArch(p.Z) && p.Y < Sill(s, p.Z) - 0.015f && p.Y > floor + 0.01f) return ArchLiner;
        if (p.Y < floor + 0.01f) return Underside;
        return Color.white;
    }
}
