using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Missions.Levels;

/// <summary>Where a drift course's pieces stand on its pad (level coordinates): loose cones, islands and painted lines.</summary>
public sealed class DriftCourse
{
    /// <summary>The cones of gates and slaloms; each island's ring of cones comes with the island.</summary>
    public readonly List<Vector3> Cones = [];
    public readonly List<(Vector3 Centre, float Radius)> Islands = [];
    /// <summary>The painted lines, each the middle of a scoring ring.</summary>
    public readonly List<(Vector3 Centre, float Radius)> Lines = [];
}

/// <summary>
/// Drift courses of their own, one for each level, laid on the pad with cones and paint.
/// </summary>
public static class DriftCourses
{
    /// <summary>Lays level <paramref name="index"/>'s course; false for an index past the last level.</summary>
    public static bool Lay(Transform t, int index, float pad)
    {
        var course = Plan(index, pad);
        if (course == null) return false;
        foreach (var (centre, radius) in course.Islands) Island(t, centre, radius);
        foreach (var (centre, radius) in course.Lines) DriftLine(t, centre, radius);
        foreach (var cone in course.Cones) LevelKit.Cone(t, cone);
        return true;
    }

    /// <summary>Where level <paramref name="index"/>'s course stands, worked out without laying it; null past the last level.</summary>
    public static DriftCourse? Plan(int index, float pad)
    {
        var t = new DriftCourse();
        switch (index)
        {
            case 0: FirstFigureOfEight(t, pad); break;
            case 1: SlalomOval(t, pad); break;
            case 2: Triangle(t, pad); break;
            case 3: Serpentine(t, pad); break;
            case 4: Skidpad(t, pad); break;
            case 5: ChicaneLap(t, pad); break;
            case 6: Clover(t, pad); break;
            case 7: Hairpin(t, pad); break;
            case 8: CrossedEight(t, pad); break;
            case 9: GrandLap(t, pad); break;
            default: return null;
        }
        return t;
    }

    /// <summary>
    /// Level 1: a cone chicane off the start, then a figure of eight round two islands, each ringed by a yellow
    /// line to slide along, with a cone gate where the two loops cross.
    /// </summary>
    private static void FirstFigureOfEight(DriftCourse t, float pad)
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

    /// <summary>
    /// Level 2: an oval round two islands at the pad's ends, with a slalom of single cones down the straight
    /// between them, so the tail swings left and right before each long slide.
    /// </summary>
    private static void SlalomOval(DriftCourse t, float pad)
    {
        float end = pad * 0.22f, line = 11f, middle = 6f;
        foreach (float z in new[] { -end, end })
        {
            var centre = new Vector3(0f, 0f, middle + z);
            Island(t, centre, 5f);
            DriftLine(t, centre, line);
        }
        for (int i = 0; i < 5; i++)
            t.Cones.Add(new Vector3(-line + (i % 2 == 0 ? -2f : 2f), 0f, middle + (i - 2) * 8f));
        Gate(t, new Vector3(line, 0f, middle), 0f);
    }

    /// <summary>Level 3: three islands on a triangle, each with its line, so every corner is a different slide; gates between them keep the way round.</summary>
    private static void Triangle(DriftCourse t, float pad)
    {
        float r = pad * 0.2f;
        var corners = new Vector3[3];
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            corners[i] = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r + 8f);
            Island(t, corners[i], 4.5f);
            DriftLine(t, corners[i], 10f);
        }
        for (int i = 0; i < 3; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % 3]);
            var mid = (a + b) / 2f;
            // the gate stands across the way from one island to the next, out past the middle of the triangle
            var outward = Vector3.Normalize(mid - new Vector3(0f, 0f, 8f));
            float heading = MathF.Atan2(b.X - a.X, b.Z - a.Z) * Mathf.Rad2Deg;
            Gate(t, mid + outward * 6f, heading);
        }
    }

    /// <summary>Level 4: four islands in a row up the pad, each line touching the next, so the car snakes round them one side then the other.</summary>
    private static void Serpentine(DriftCourse t, float pad)
    {
        float line = 8f, first = -pad * 0.4f + 22f;
        for (int i = 0; i < 4; i++)
        {
            var centre = new Vector3(i % 2 == 0 ? 4f : -4f, 0f, first + i * 2f * line);
            Island(t, centre, 3.5f);
            DriftLine(t, centre, line);
        }
        // the way back down the side, through two gates
        Gate(t, new Vector3(-pad * 0.25f, 0f, first + 2f * line), 0f);
        Gate(t, new Vector3(-pad * 0.25f, 0f, first + 5f * line), 0f);
    }

    /// <summary>Level 5: one wide circle for a long, held slide round a big island, entered through a cone chicane.</summary>
    private static void Skidpad(DriftCourse t, float pad)
    {
        var centre = new Vector3(0f, 0f, 10f);
        Island(t, centre, 9f);
        DriftLine(t, centre, 18f);
        DriftLine(t, centre, 24f);
        float start = -pad * 0.4f;
        for (int g = 0; g < 2; g++)
            Gate(t, new Vector3(g % 2 == 0 ? -3f : 3f, 0f, start + 12f + g * 8f), 0f);
    }

    /// <summary>Level 6: a lap round four islands on a square, with a chicane of three gates down the middle of its far side.</summary>
    private static void ChicaneLap(DriftCourse t, float pad)
    {
        float half = pad * 0.2f, middle = 8f;
        foreach (float x in new[] { -half, half })
            foreach (float z in new[] { middle - half, middle + half })
            {
                var centre = new Vector3(x, 0f, z);
                Island(t, centre, 3.5f);
                DriftLine(t, centre, 8f);
            }
        for (int g = 0; g < 3; g++)
            Gate(t, new Vector3((g - 1) * 8f, 0f, middle + half + (g % 2 == 0 ? 9f : 5f)), 90f);
    }

    /// <summary>Level 7: a clover, three islands round a middle one, so each lobe is a slide one way and the way back to the middle the other.</summary>
    private static void Clover(DriftCourse t, float pad)
    {
        var middle = new Vector3(0f, 0f, 6f);
        Island(t, middle, 3f);
        float r = pad * 0.24f;
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var centre = middle + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r;
            Island(t, centre, 3.5f);
            DriftLine(t, centre, 7.5f);
            // a gate on the way out to each lobe, across the line from the middle
            Gate(t, middle + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (r * 0.45f), a * Mathf.Rad2Deg);
        }
    }

    /// <summary>Level 8: a slalom of single cones up the pad into a tight hairpin round a big island at its top, and a wide slide back down.</summary>
    private static void Hairpin(DriftCourse t, float pad)
    {
        float start = -pad * 0.4f + 14f;
        for (int i = 0; i < 5; i++)
            t.Cones.Add(new Vector3(-8f + (i % 2 == 0 ? -2.5f : 2.5f), 0f, start + i * 7f));
        var top = new Vector3(0f, 0f, pad * 0.28f);
        Island(t, top, 6f);
        DriftLine(t, top, 10f);
        var bottom = new Vector3(6f, 0f, -pad * 0.12f);
        Island(t, bottom, 4f);
        DriftLine(t, bottom, 9f);
        Gate(t, new Vector3(10f, 0f, pad * 0.08f), 0f);
    }

    /// <summary>Level 9: a wide figure of eight whose crossing is a chicane of three gates, so every pass through the middle flicks the tail twice.</summary>
    private static void CrossedEight(DriftCourse t, float pad)
    {
        float apart = pad * 0.22f;
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * apart, 0f, 8f);
            Island(t, centre, 5f);
            DriftLine(t, centre, 11f);
        }
        for (int g = 0; g < 3; g++)
            Gate(t, new Vector3(0f, 0f, 8f + (g - 1) * 7f), g % 2 == 0 ? 45f : -45f);
    }

    /// <summary>Level 10: the grand lap, six islands on a ring to weave in and out of, one line each, with a gate on the ring between every two.</summary>
    private static void GrandLap(DriftCourse t, float pad)
    {
        var middle = new Vector3(0f, 0f, 6f);
        float r = pad * 0.3f;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            var centre = middle + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r;
            Island(t, centre, 2.5f);
            DriftLine(t, centre, 6f);
            float between = a + MathF.Tau / 12f;
            Gate(t, middle + new Vector3(MathF.Sin(between), 0f, MathF.Cos(between)) * r, between * Mathf.Rad2Deg + 90f);
        }
        Island(t, middle, 5f);
    }

    /// <summary>Two cones 7 m apart across a heading of <paramref name="yaw"/> degrees.</summary>
    private static void Gate(DriftCourse t, Vector3 centre, float yaw)
    {
        var across = new Vector3(MathF.Cos(yaw * Mathf.Deg2Rad), 0f, -MathF.Sin(yaw * Mathf.Deg2Rad));
        t.Cones.Add(centre + across * 3.5f);
        t.Cones.Add(centre - across * 3.5f);
    }

    private static void Island(DriftCourse t, Vector3 centre, float radius) => t.Islands.Add((centre, radius));

    private static void DriftLine(DriftCourse t, Vector3 centre, float radius) => t.Lines.Add((centre, radius));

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

    /// <summary>A dashed yellow circle painted on the tarmac: the line a drift round the island follows, and the zone where it scores.</summary>
    private static void DriftLine(Transform t, Vector3 centre, float radius)
    {
        DriftZones.On(t).AddAlong(centre, radius);
        const int dashes = 28;
        for (int i = 0; i < dashes; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / dashes;
            var at = centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius + new Vector3(0, 0.015f, 0);
            LevelKit.Decor(t, "DriftLine", at, new Vector3(0.5f, 0.02f, MathF.Tau * radius / dashes * 0.6f), LevelMaterials.Yellow, a * Mathf.Rad2Deg + 90f);
        }
    }
}
