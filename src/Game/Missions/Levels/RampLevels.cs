using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels.Autopilot;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// The ramp career: courses floating high above the city. Each starts on a drop-in that gives the car
/// its speed, then chains kickers over gaps onto lower landings; later courses are longer and higher,
/// with wider gaps, side steps, turns with guard rails, sliding blocks, banked turns, vertical loops and narrower
/// decks, each in its own colours.
/// </summary>
public static class RampLevels
{
    public const int Count = 10;
    public const float Altitude = 60f;
    /// <summary>How much longer than the three-star time a run may take for two stars.</summary>
    public const float TwoStarsOfThree = 1.4f;

    /// <summary>The course of level <paramref name="index"/>, piece by piece.</summary>
    public static RampPlan Plan(int index) => RampPlans.Of(index);

    /// <summary>The shape of level <paramref name="index"/> in numbers: jumps, widest gap, deck width, metres driven, par times, seconds allowed.</summary>
    public static (int Jumps, float Gap, float Width, float Length, float ThreeStars, float TwoStars, float Seconds) Difficulty(int index)
    {
        var plan = Plan(index);
        float length = plan.Length + StartDeck + FinishRunOut;
        var jumps = plan.Pieces.OfType<Jump>().ToList();
        float three = plan.ThreeStars, two = MathF.Ceiling(three * TwoStarsOfThree);
        return (jumps.Count, jumps.Max(j => j.Gap), plan.Width, length, three, two, MathF.Ceiling(two * 1.6f + 15f));
    }

    /// <summary>
    /// StartDeck is both laid by Build and counted by Difficulty, so the two stay in step. Build
    /// lays no deck after the last piece, hence zero run-out.
    /// </summary>
    private const float StartDeck = 30f, FinishRunOut = 0f;

    public static GameObject Build(Transform parent, int index, LevelWiring w)
    {
        var level = Shell(parent, index);
        Lay(level.transform, index, w);
        return level;
    }

    /// <summary>The empty, named object of level <paramref name="index"/>, where its course is laid.</summary>
    public static GameObject Shell(Transform parent, int index) =>
        LevelKit.Group(parent, "RampLevel" + (index + 1).ToString(CultureInfo.InvariantCulture), new Vector3(0, Altitude, 0));

    /// <summary>Lays the course of level <paramref name="index"/> under its shell <paramref name="t"/>.</summary>
    public static void Lay(Transform t, int index, LevelWiring w)
    {
        var plan = Plan(index);
        var (_, _, _, _, three, two, seconds) = Difficulty(index);
        var (deck, accent) = LevelMaterials.RampPalette(index);
        float top = plan.Pieces.OfType<DropIn>().Sum(d => d.Height) + plan.Pieces.OfType<Jump>().Sum(j => j.Drop) - 4f;
        var course = new RampCourse(t, new Vector3(0, top, -40f), plan.Width, deck, accent);

        course.Deck(StartDeck, "Start");
        SpawnLevel.Build(t, new Vector3(0, top + 0.5f, -32f));
        TrackPieces.StartLight(t, new Vector3(plan.Width / 2 + 3f, top, -26f), w);
        foreach (var piece in plan.Pieces) piece.Lay(course);

        var line = t.gameObject.AddComponent<RampLine>();
        (line.points, line.width) = (course.Line.ToArray(), plan.Width);

        var end = course.Cursor;
        var finish = TrackPieces.FinishGate(t, end + RampCourse.Along(course.Heading) * -12f, plan.Width + 1f, seconds, w, course.Checkpoints.ToArray(), course.Heading);
        var par = finish.gameObject.AddComponent<LevelPar>();
        (par.threeStars, par.twoStars) = (three, two);
        var centre = (course.Min + course.Max) / 2f;
        var size = course.Max - course.Min;
        TrackPieces.FailZone(t, new Vector3(centre.X, course.Min.Y - 18f, centre.Z), new Vector3(size.X + 200f, 6f, size.Z + 200f), w);
    }
}
