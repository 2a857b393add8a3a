/*
 * Computes each streak afresh from its index and the clock, so no particle state is kept between
 * frames. Hash scatters the streaks over a 40 by 40 cell, and Wrap moves that cell along with the
 * camera.
 */
using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>Falling rain streaks in a box around the camera; the count follows <see cref="RenderSettings.rain"/>.</summary>
internal static class RainPass
{
    public static void Draw(Runtime rt, Vector3 camPos)
    {
        float rain = RenderSettings.Of(rt).rain;
        if (rain <= 0f) return;
        int count = (int)(900 * rain);
        float t = rt.Clock.unscaledTime;
        var colour = new Raylib_cs.Color(200, 210, 225, 140);
        var fall = new Vector3(0.6f, -14f, 0.2f);
        for (int i = 0; i < count; i++)
        {
            float hx = Hash(i * 3), hz = Hash(i * 3 + 1), hy = Hash(i * 3 + 2);
            var cell = new Vector3(hx * 40f - 20f, 0, hz * 40f - 20f);
            // Height runs from 18 down to -2 and restarts, about every 1.4 seconds (20 / 14); hy
            // staggers the streaks.
            float y = 18f - ((t * 14f + hy * 20f) % 20f);
            var p = new Vector3(MathF.Floor(camPos.X / 40f) * 40f + cell.X, camPos.Y - 4f + y, MathF.Floor(camPos.Z / 40f) * 40f + cell.Z);
            // Keep streaks near the camera by wrapping them around it.
            p.X = camPos.X + Wrap(p.X - camPos.X, 20f);
            p.Z = camPos.Z + Wrap(p.Z - camPos.Z, 20f);
            Raylib.DrawLine3D(p, p + fall * 0.045f, colour);
        }
    }

    /// <summary>
    /// The second remainder handles negatives: with half 20, -25 gives -5, then 35, then 15.
    /// </summary>
    private static float Wrap(float v, float half) => ((v + half) % (2 * half) + 2 * half) % (2 * half) - half;

    private static float Hash(int i)
    {
        uint h = (uint)i * 2654435761u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
