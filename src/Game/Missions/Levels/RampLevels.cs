using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;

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
    /// <summary>Average speeds (m/s) a run needs for three and for two stars.</summary>
    public const float ThreeStarPace = 20f, TwoStarPace = 14f;

    /// <summary>The course of level <paramref name="index"/>, piece by piece.</summary>
    public static RampPlan Plan(int index) => index switch
    {
        0 => new("First flight", 12.5f, [new DropIn(6, 22), new Deck(30), new Jump(1.8f, 10, 6, 1, 40)]),
        // the first banked turn, gentle and wide, between two hops
        1 => new("Gentle bank", 12f, [new DropIn(8, 26), new Deck(15), new Jump(2, 10, 7, 1, 36), new BankedTurn(90, 34, 12), new Deck(15),
            new Jump(2, 10, 8, 1.5f, 40)]),
        // bridges half the deck's width either side of a bend, the second narrower still
        2 => new("Narrow bridges", 11.5f, [new DropIn(9, 28), new Deck(10), new Jump(2.2f, 10, 8, 1.5f, 36), new Bridge(6f, 30),
            new Turn(90, 28), new Bridge(5f, 30), new Deck(10), new Jump(2.2f, 10, 9, 1.5f, 40)]),
        3 => new("Side step", 11f, [new DropIn(10, 30), new Deck(20), new Jump(2.4f, 10, 9, 1.5f, 34), new Shift(3), new Jump(2.4f, 10, 10, 1.5f, 34),
            new Turn(-90, 26), new Deck(15), new Jump(2.4f, 10, 10, 2, 40)]),
        4 => new("Sweepers", 10.5f, [new DropIn(11, 32), new Deck(20), new Jump(2.5f, 10, 10, 1.5f, 34), new Sweepers(40, 1, 3.2f),
            new Jump(2.5f, 10, 11, 2, 34), new Turn(90, 24), new Deck(10), new Jump(2.6f, 10, 11, 2, 40)]),
        5 => new("S-bends", 10f, [new DropIn(12, 34), new Deck(15), new Jump(2.6f, 10, 11, 2, 32), new BankedTurn(90, 26, 20), new Turn(-90, 24),
            new Sweepers(40, 2, 3f), new Jump(2.8f, 11, 12, 2, 32), new Shift(-3), new Jump(2.8f, 11, 12, 2, 40)]),
        6 => new("Long gaps", 9.5f, [new DropIn(14, 36), new Deck(20), new Jump(3, 11, 14, 2.5f, 34), new DropIn(5, 24), new Jump(3, 11, 15, 2.5f, 34),
            new BankedTurn(-120, 24, 24), new Sweepers(45, 2, 2.8f), new Deck(10), new DropIn(5, 24), new Jump(3.2f, 12, 15, 2.5f, 40)]),
        7 => new("Hairpin", 9f, [new DropIn(15, 38), new Deck(15), new Jump(3, 11, 14, 2.5f, 32), new BankedTurn(180, 22, 28), new DropIn(5, 24),
            new Jump(3.2f, 12, 15, 2.5f, 32), new Sweepers(45, 3, 2.6f), new DropIn(5, 24), new Jump(3.2f, 12, 16, 3, 40)]),
        8 => new("Gauntlet", 8.5f, [new DropIn(17, 40), new Deck(15), new Jump(3.2f, 12, 15, 2.5f, 30), new DropIn(5, 24), new Shift(3),
            new Jump(3.2f, 12, 16, 2.5f, 30), new Turn(90, 20), new Sweepers(50, 3, 2.4f), new BankedTurn(-90, 22, 24), new DropIn(5, 24),
            new Jump(3.4f, 12, 17, 3, 36),
            new DropIn(8, 34), new Deck(20), new Loop(11, 40), new Jump(3.4f, 12, 18, 3, 40)]),
        _ => new("Grand final", 8f, [new DropIn(20, 44), new Deck(15), new Jump(3.4f, 12, 17, 3, 30), new Turn(-90, 20), new Sweepers(50, 3, 2.2f),
            new DropIn(5, 24), new Jump(3.5f, 12, 18, 3, 30), new DropIn(5, 24), new Shift(-3), new Jump(3.5f, 12, 19, 3, 36), new DropIn(8, 34), new Deck(20), new Loop(12, 40),
            new BankedTurn(180, 22, 30), new DropIn(5, 24), new Jump(3.6f, 12, 20, 3.5f, 36), new DropIn(8, 34), new Deck(20), new Loop(13, 40)]),
    };

    /// <summary>The shape of level <paramref name="index"/> in numbers: jumps, widest gap, deck width, metres driven, par times, seconds allowed.</summary>
    public static (int Jumps, float Gap, float Width, float Length, float ThreeStars, float TwoStars, float Seconds) Difficulty(int index)
    {
        var plan = Plan(index);
        float length = plan.Length + StartDeck + FinishRunOut;
        var jumps = plan.Pieces.OfType<Jump>().ToList();
        float three = MathF.Round(length / ThreeStarPace + 3f, 1), two = MathF.Round(length / TwoStarPace + 5f, 1);
        return (jumps.Count, jumps.Max(j => j.Gap), plan.Width, length, three, two, MathF.Ceiling(two * 1.6f + 15f));
    }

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

        var end = course.Cursor;
        var finish = TrackPieces.FinishGate(t, end + RampCourse.Along(course.Heading) * -12f, plan.Width + 1f, seconds, w, course.Checkpoints.ToArray(), course.Heading);
        var par = finish.gameObject.AddComponent<LevelPar>();
        (par.threeStars, par.twoStars) = (three, two);
        var centre = (course.Min + course.Max) / 2f;
        var size = course.Max - course.Min;
        TrackPieces.FailZone(t, new Vector3(centre.X, course.Min.Y - 18f, centre.Z), new Vector3(size.X + 200f, 6f, size.Z + 200f), w);
    }
}
