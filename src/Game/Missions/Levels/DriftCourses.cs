using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Drift courses of their own, laid on the pad with cones and paint. Only the first level has one so far;
/// the others keep the loose cone line.
/// </summary>
public static class DriftCourses
{
    /// <summary>Lays level <paramref name="index"/>'s course; false when the level has none of its own.</summary>
    public static bool Lay(Transform t, int index, float pad)
    {
        if (index != 0) return false;
        FirstFigureOfEight(t, pad);
        return true;
    }

    /// <summary>
    /// Level 1: a cone chicane off the start, then a figure of eight round two islands, each ringed by a yellow
    /// line to slide along, with a cone gate where the two loops cross.
    /// </summary>
    private static void FirstFigureOfEight(Transform t, float pad)
    {
        float start = -pad * 0.4f;
        // three gates, each a car's width and a half to the side of the last, ask for the first flicks of the tail
        for (int g = 0; g < 3; g++)
            Gate(t, new Vector3(g % 2 == 0 ? 3f : -3f, 0f, start + 14f + g * 9f), 0f);
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * 18f, 0f, 12f);
            Island(t, centre, 6f);
            DriftLine(t, centre, 13f);
        }
        Gate(t, new Vector3(0f, 0f, 12f), 45f);
        Gate(t, new Vector3(0f, 0f, 12f), -45f);
    }

    /// <summary>Two cones 7 m apart across a heading of <paramref name="yaw"/> degrees.</summary>
    private static void Gate(Transform t, Vector3 centre, float yaw)
    {
        var across = new Vector3(MathF.Cos(yaw * Mathf.Deg2Rad), 0f, -MathF.Sin(yaw * Mathf.Deg2Rad));
        LevelKit.Cone(t, centre + across * 3.5f);
        LevelKit.Cone(t, centre - across * 3.5f);
    }

    /// <summary>A ring of cones round a white painted square the car circles.</summary>
    private static void Island(Transform t, Vector3 centre, float radius)
    {
        LevelKit.Decor(t, "Island", centre + new Vector3(0, 0.01f, 0), new Vector3(radius * 1.4f, 0.02f, radius * 1.4f), LevelMaterials.White);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            LevelKit.Cone(t, centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius);
        }
    }

    /// <summary>A dashed yellow circle painted on the tarmac: the line a drift round the island follows.</summary>
    private static void DriftLine(Transform t, Vector3 centre, float radius)
    {
        const int dashes = 28;
        for (int i = 0; i < dashes; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / dashes;
            var at = centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius + new Vector3(0, 0.015f, 0);
            LevelKit.Decor(t, "DriftLine", at, new Vector3(0.5f, 0.02f, MathF.Tau * radius / dashes * 0.6f), LevelMaterials.Yellow, a * Mathf.Rad2Deg + 90f);
        }
    }
}
