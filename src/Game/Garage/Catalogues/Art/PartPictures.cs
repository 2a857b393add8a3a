/*
 * Draws small square button pictures in code by giving ProceduralTextures.Build a function that
 * turns a point (u, v) into a colour. Wheel, Spoiler and Engine each test their shapes from front
 * to back and return at the first hit, so the order of the tests decides what covers what. All
 * three go through Cached, which builds a picture on the first request for its key and hands out
 * that same texture afterwards. A key must therefore name everything the picture depends on.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Garage.Catalogues.Art;

/// <summary>Button pictures of the parts: each rim design face-on, each spoiler from the side, the engine levels.</summary>
public static class PartPictures
{
    private const int Size = 96;
    private static readonly Color Back = new(0.16f, 0.18f, 0.22f);
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    private static readonly Dictionary<string, Texture2D> Cache = new();
    private static readonly object Gate = new();

    public static Texture2D Wheel(RimStyle style, Color finish) => Cached("wheel " + style + finish, () =>
        ProceduralTextures.Build(Size, Size, (u, v) =>
        {
            // Moves the origin to the centre and scales so that r is 1 at the middle of each edge;
            // the rings below are shares of that.
            var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
            float r = p.Length(), a = MathF.Atan2(p.Y, p.X);
            if (r > 0.96f) return Back;
            if (r > 0.66f) return r > 0.9f ? Rubber * 1.4f : Rubber;
            if (r > 0.6f || r < 0.16f) return finish;
            return RimFace(style, r / 0.66f, a) ? finish : new Color(0.1f, 0.1f, 0.11f);
        }, "Wheel " + style));

    // Whether a point of the rim face (radius share r, angle a) is metal in this design.
    private static bool RimFace(RimStyle style, float r, float a)
    {
        // Counts the angle in spoke pitches, so k is whole on a spoke's centre line and at most
        // 0.5 away from one. With n = 5, width 0.16 and r = 0.5 the limit is 0.152, leaving about
        // 30% of the turn metal. The factor narrows spokes towards the rim, and twist shifts them
        // with radius. n must be whole, or the pattern breaks where Atan2 jumps from π to -π.
        float Spoke(int n, float width, float twist = 0f)
        {
            float k = (a + twist * r) / MathF.Tau * n;
            return MathF.Abs(k - MathF.Round(k)) < width * (1.1f - 0.3f * r) ? 1f : 0f;
        }
        return style switch
        {
            RimStyle.FiveSpoke => Spoke(5, 0.16f) > 0f,
            RimStyle.TenSpoke => Spoke(10, 0.14f) > 0f,
            RimStyle.SplitSpoke => Spoke(5, 0.2f) > 0f && Spoke(5, 0.05f) == 0f,
            RimStyle.Mesh => Spoke(14, 0.12f, 0.32f) > 0f || Spoke(14, 0.12f, -0.32f) > 0f,
            RimStyle.Turbine => Spoke(12, 0.18f, 0.6f) > 0f,
            RimStyle.Dish => !(r > 0.48f && r < 0.8f && Spoke(8, 0.22f) == 0f),
            RimStyle.ThreeSpoke => Spoke(3, 0.2f) > 0f,
            _ => !(r > 0.64f && r < 0.84f && Spoke(6, 0.3f) == 0f),
        };
    }

    public static Texture2D Spoiler(int kind) => Cached("spoiler " + kind, () =>
    {
        var shapes = SpoilerOutline(kind);
        return ProceduralTextures.Build(Size, Size, (u, v) =>
        {
            var p = new Vector2(u, v);
            // Outlines reach down to v = 0.78, where the lid begins, so the spoiler meets it
            // without a gap.
            if (p.Y > 0.78f) return new Color(0.55f, 0.56f, 0.6f); // the boot lid it sits on
            foreach (var s in shapes) if (Shapes2D.Polygon(p, s) < 0f) return new Color(0.9f, 0.9f, 0.92f);
            return Back;
        }, "Spoiler " + kind);
    });

    private static Vector2[][] SpoilerOutline(int kind) => kind switch
    {
        0 => new[] { new[] { new Vector2(0.15f, 0.78f), new Vector2(0.8f, 0.78f), new Vector2(0.85f, 0.62f), new Vector2(0.6f, 0.7f) } },
        1 => new[] { Quad(0.1f, 0.4f, 0.9f, 0.48f), Quad(0.3f, 0.48f, 0.36f, 0.78f), Quad(0.64f, 0.48f, 0.7f, 0.78f) },
        2 => new[] { Quad(0.1f, 0.56f, 0.9f, 0.62f), Quad(0.12f, 0.5f, 0.18f, 0.78f), Quad(0.82f, 0.5f, 0.88f, 0.78f) },
        _ => new[] { Quad(0.06f, 0.22f, 0.94f, 0.3f), Quad(0.1f, 0.34f, 0.9f, 0.4f), Quad(0.06f, 0.16f, 0.12f, 0.78f), Quad(0.88f, 0.16f, 0.94f, 0.78f) },
    };

    private static Vector2[] Quad(float x0, float y0, float x1, float y1) =>
        new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };

    /// <summary>Level n shows n + 1 lit bars under a piston.</summary>
    public static Texture2D Engine(int level) => Cached("engine " + level, () =>
        ProceduralTextures.Build(Size, Size, (u, v) =>
        {
            var p = new Vector2(u, v);
            if (Shapes2D.Box(p, new Vector2(0.5f, 0.3f), new Vector2(0.2f, 0.14f)) < 0f) return new Color(0.85f, 0.86f, 0.9f);
            if (Shapes2D.Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.04f, 0.08f)) < 0f) return new Color(0.6f, 0.62f, 0.66f);
            // Bars are centred at u = 0.26, 0.5 and 0.74. Level 1 lights the first two, 2 or more
            // lights all three, and a negative level none.
            for (int i = 0; i < 3; i++)
                if (Shapes2D.Box(p, new Vector2(0.26f + i * 0.24f, 0.78f), new Vector2(0.09f, 0.06f)) < 0f)
                    return i <= level ? new Color(1f, 0.62f, 0.12f) : new Color(0.3f, 0.3f, 0.34f);
            return Back;
        }, "Engine " + level));

    private static Texture2D Cached(string key, Func<Texture2D> build)
    {
        // Building inside the lock keeps two threads from drawing the same key twice; if build
        // throws, nothing is stored and the next call tries again.
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var t)) Cache[key] = t = build();
            return t;
        }
    }
}
