using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Cars;

/// <summary>
/// The cabin: the glass shell from the windscreen over the roof to the rear glass, and the painted
/// pieces laid on it (roof panel, pillars, rear side panels) that make it read as windows.
/// </summary>
public static class Greenhouse
{
    private const int Sections = 30;

    public static Mesh Glass(BodyShape s)
    {
        var rings = new List<Vector3[]>();
        for (int i = 0; i <= Sections; i++)
        {
            float z = Mathf.LerpUnclamped(s.RearGlassZ, s.ScreenZ, i / (float)Sections);
            rings.Add(GlassRing(s, z));
        }
        return LoftBuilder.Build(rings, false, null, "Glass");
    }

    private static Vector3[] GlassRing(BodyShape s, float z)
    {
        float yb = s.Top(z) - 0.05f, top = MathF.Max(s.GlassTop(z), yb + 0.002f), h = top - yb;
        float wb = s.GlassBottomHalfWidth(z), wt = s.GlassTopHalfWidth(z);
        var right = new (float x, float y)[]
        {
            (wb, yb),
            (Mathf.LerpUnclamped(wb, wt, 0.55f) + 0.01f, yb + h * 0.55f),
            (wt, top - MathF.Min(0.05f, h * 0.3f)),
            (wt * 0.88f, top),
        };
        var pts = new List<Vector3> { new(0, yb, z) };
        pts.AddRange(right.Select(p => new Vector3(p.x, p.y, z)));
        pts.Add(new Vector3(0, top + 0.006f, z));
        pts.AddRange(right.Reverse().Select(p => new Vector3(-p.x, p.y, z)));
        return pts.ToArray();
    }

    /// <summary>The roof panel: a thin shell over the glass top, overlapping the windscreen and rear glass a little.</summary>
    public static Mesh Roof(BodyShape s)
    {
        float front = MathF.Min(s.RoofFrontZ + 0.1f, s.ScreenZ), back = MathF.Max(s.RoofRearZ - 0.08f, s.RearGlassZ);
        var rings = new List<Vector3[]>();
        const int n = 16;
        for (int i = 0; i <= n; i++)
        {
            float z = Mathf.LerpUnclamped(back, front, i / (float)n);
            float top = s.GlassTop(z), wt = s.GlassTopHalfWidth(z);
            var outer = new (float x, float y)[] { (wt + 0.014f, top - 0.06f), (wt + 0.01f, top - 0.02f), (wt * 0.9f, top + 0.014f), (0f, top + 0.022f) };
            var pts = new List<Vector3>();
            pts.AddRange(outer.Select(p => new Vector3(p.x, p.y, z)));
            pts.AddRange(outer.Reverse().Skip(1).Select(p => new Vector3(-p.x, p.y, z)));
            pts.Add(new Vector3(-wt + 0.005f, top - 0.06f, z));
            pts.Add(new Vector3(0f, top - 0.01f, z));
            pts.Add(new Vector3(wt - 0.005f, top - 0.06f, z));
            rings.Add(pts.ToArray());
        }
        return LoftBuilder.Build(rings, true, null, "Roof");
    }

    /// <summary>A pillar along the edge where the side glass meets the windscreen or the rear glass.</summary>
    public static Mesh EdgePillar(BodyShape s, float z0, float z1, int side, float thickness = 0.07f)
    {
        var rings = new List<Vector3[]>();
        const int n = 10;
        for (int i = 0; i <= n; i++)
        {
            float z = Mathf.LerpUnclamped(z0, z1, i / (float)n);
            float top = s.GlassTop(z), wt = s.GlassTopHalfWidth(z);
            float low = MathF.Max(top - thickness, s.Top(z) - 0.02f);
            rings.Add(new[]
            {
                new Vector3(side * (wt + 0.013f), low, z),
                new Vector3(side * (wt + 0.01f), top - 0.01f, z),
                new Vector3(side * wt * 0.84f, top + 0.012f, z),
                new Vector3(side * wt * 0.84f, top - 0.01f, z),
                new Vector3(side * (wt - 0.01f), low, z),
            });
        }
        return LoftBuilder.Build(rings, true, null, "Pillar");
    }

    /// <summary>A painted patch lying on the side glass between two Z values, from the belt to the roof.</summary>
    public static Mesh SidePatch(BodyShape s, float z0, float z1, int side)
    {
        var rings = new List<Vector3[]>();
        const int n = 8;
        for (int i = 0; i <= n; i++)
        {
            float z = Mathf.LerpUnclamped(z0, z1, i / (float)n);
            float yb = s.Top(z) - 0.03f, top = MathF.Max(s.GlassTop(z), yb + 0.01f);
            float wb = s.GlassBottomHalfWidth(z), wt = s.GlassTopHalfWidth(z);
            float xb = Mathf.LerpUnclamped(wb, wt, 0.2f);
            rings.Add(new[]
            {
                new Vector3(side * (xb + 0.016f), yb, z),
                new Vector3(side * (wt + 0.013f), top - 0.03f, z),
                new Vector3(side * (wt - 0.005f), top - 0.03f, z),
                new Vector3(side * (xb - 0.004f), yb, z),
            });
        }
        return LoftBuilder.Build(rings, true, null, "Panel");
    }
}
