/*
 * Draws mission icons in code and caches one texture per kind. For builds a missing texture by
 * running Pixel over it; Pixel asks Shape for a signed distance and an ink colour, then blends the
 * ink over a dark background. Coordinates run from 0 to 1 with y growing downwards, and a negative
 * distance means inside the figure.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Drawing;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>A picture for each kind of mission, drawn from signed distances: a flag, a ramp, a dial, a ball, a star…</summary>
public static class MissionIcons
{
    private const int Size = 96;
    private static readonly Dictionary<MissionKind, Texture2D> Made = [];

    public static Texture2D For(MissionKind kind)
    {
        // The first request for a kind pays for the drawing; later ones get the same texture
        // instance, so a caller that changes it changes it for the others too.
        if (!Made.TryGetValue(kind, out var tex))
            Made[kind] = tex = ProceduralTextures.Build(Size, Size, (u, v) => Pixel(kind, new Vector2(u, v)), "Mission" + kind);
        return tex;
    }

    private static Color Pixel(MissionKind kind, Vector2 p)
    {
        var (d, ink) = Shape(kind, p);
        var back = new Color(0.13f, 0.16f, 0.23f, 1f);
        // Multiplying by Size turns the distance into pixels, which gives an edge one pixel wide:
        // d = 0 gives 0.5, half a pixel inside gives 1 and half a pixel outside gives 0.
        float a = Math.Clamp(0.5f - d * Size, 0f, 1f);
        return Color.Lerp(back, ink, a);
    }

    private static readonly Color Orange = new(1f, 0.55f, 0.1f), White = new(0.95f, 0.96f, 1f), Gold = new(1f, 0.82f, 0.2f),
        Blue = new(0.3f, 0.6f, 1f), Red = new(0.9f, 0.25f, 0.2f), Sand = new(0.88f, 0.72f, 0.45f), Wood = new(0.7f, 0.5f, 0.3f);

    /// <summary>
    /// Parts are joined with Min (inside either one) and cut with Max (inside both). The cases
    /// share one scope, so their local names must differ.
    /// </summary>
    private static (float, Color) Shape(MissionKind kind, Vector2 p)
    {
        var c = new Vector2(0.5f, 0.5f);
        switch (kind)
        {
            case MissionKind.Race:
                float pole = Shapes2D.Box(p, new(0.3f, 0.5f), new(0.025f, 0.34f));
                float cloth = Shapes2D.Box(p, new(0.52f, 0.34f), new(0.2f, 0.14f));
                // Ten cells across and down, dark where the cell indices add up to an even number:
                // (0.55, 0.35) gives 5 + 3 = 8, dark; (0.45, 0.35) gives 7, white.
                bool check = ((int)(p.X * 10f) + (int)(p.Y * 10f)) % 2 == 0;
                return (MathF.Min(pole, cloth), cloth < 0 && check ? new Color(0.1f, 0.1f, 0.12f) : White);
            case MissionKind.Jump:
                return (Shapes2D.Polygon(p, [new(0.15f, 0.8f), new(0.6f, 0.8f), new(0.6f, 0.45f)]), Orange);
            case MissionKind.Speed:
                // The absolute value turns the disc into a band 0.04 to either side of radius 0.3.
                float ring = MathF.Abs(Shapes2D.Circle(p, new(0.5f, 0.6f), 0.3f)) - 0.04f;
                // Turning the sample point by -0.7 radians about the dial's centre turns the
                // needle by +0.7, so it leans right.
                float needle = Shapes2D.Box(Rotate(p - new Vector2(0.5f, 0.6f), -0.7f) + new Vector2(0.5f, 0.6f), new(0.5f, 0.45f), new(0.025f, 0.16f));
                // The cut at y = 0.68 removes what lies below it and leaves the dial open at the
                // bottom.
                return (MathF.Max(MathF.Min(ring, needle), p.Y - 0.68f), Red);
            case MissionKind.Ball:
                return (Shapes2D.Circle(p, c, 0.3f), White);
            case MissionKind.Stunt:
                return (Shapes2D.Star(p, c, 0.16f, 0.36f, 5), Gold);
            case MissionKind.TrafficCars:
                float body = Shapes2D.Box(p, new(0.5f, 0.58f), new(0.34f, 0.1f));
                float cab = Shapes2D.Box(p, new(0.48f, 0.43f), new(0.18f, 0.08f));
                float wheels = MathF.Min(Shapes2D.Circle(p, new(0.3f, 0.7f), 0.07f), Shapes2D.Circle(p, new(0.7f, 0.7f), 0.07f));
                return (MathF.Min(MathF.Min(body, cab), wheels), Blue);
            case MissionKind.Chairs:
                float seat = Shapes2D.Box(p, new(0.5f, 0.55f), new(0.2f, 0.03f));
                float back = Shapes2D.Box(p, new(0.67f, 0.38f), new(0.03f, 0.18f));
                float legs = MathF.Min(Shapes2D.Box(p, new(0.33f, 0.7f), new(0.025f, 0.13f)), Shapes2D.Box(p, new(0.67f, 0.7f), new(0.025f, 0.13f)));
                return (MathF.Min(MathF.Min(seat, back), legs), Red);
            case MissionKind.Sand:
                // The cut through the circle's centre keeps its upper half, a heap on a flat base.
                return (MathF.Max(Shapes2D.Circle(p, new(0.5f, 0.8f), 0.36f), p.Y - 0.8f), Sand);
            case MissionKind.Cones:
                return (Shapes2D.Polygon(p, [new(0.5f, 0.15f), new(0.72f, 0.8f), new(0.28f, 0.8f)]), Orange);
            case MissionKind.Aircraft:
                float fus = Shapes2D.Box(p, c, new(0.36f, 0.06f));
                float wing = Shapes2D.Polygon(p, [new(0.45f, 0.2f), new(0.58f, 0.2f), new(0.6f, 0.8f), new(0.45f, 0.8f)]);
                return (MathF.Min(fus, wing), White);
            case MissionKind.Boxes:
                return (MathF.Min(Shapes2D.Box(p, new(0.38f, 0.62f), new(0.16f, 0.16f)), Shapes2D.Box(p, new(0.62f, 0.38f), new(0.14f, 0.14f))), Wood);
            case MissionKind.Signs:
                var q = Rotate(p - c, MathF.PI / 4f) + c;
                return (Shapes2D.Box(q, c, new(0.22f, 0.22f)), Orange);
            // Lamps lands here, and so would a new kind without a case of its own.
            default:
                float lamp = Shapes2D.Box(p, new(0.5f, 0.6f), new(0.025f, 0.28f));
                return (MathF.Min(lamp, Shapes2D.Circle(p, new(0.5f, 0.28f), 0.1f)), Gold);
        }
    }

    private static Vector2 Rotate(Vector2 v, float a) => new(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
}
