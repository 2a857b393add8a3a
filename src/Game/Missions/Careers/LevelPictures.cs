using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Careers;

/// <summary>
/// The small picture on a level's cell: its course seen from above, drawn from the level's plan without building it,
/// its longer side across the picture. A ramp course is its line in the deck's colour with a white rim, a green dot at
/// the start and a white one at the finish; a drift course its yellow lines round white islands ringed by cones, and its
/// loose cones; a parking level its painted bays, the glowing target (with an arrow when the car backs in),
/// the parked cars, cones, kerb and deck. Each is drawn once per run of the game.
/// </summary>
public sealed class LevelPictures
{
    public const int Width = 192, Height = 84;
    private const float Border = 8f;
    private static readonly Color Start = new(0.3f, 0.95f, 0.4f), Rim = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Paint = new(0.95f, 0.95f, 0.92f), Yellow = new(1f, 0.82f, 0.1f), ConeOrange = new(1f, 0.45f, 0.08f);
    private static readonly Color Concrete = new(0.55f, 0.58f, 0.62f), Target = new(0.2f, 1f, 0.35f);
    private static readonly Color[] CarColours = [new(0.2f, 0.45f, 0.9f), new(0.85f, 0.2f, 0.2f), new(0.75f, 0.75f, 0.8f), new(0.3f, 0.75f, 0.85f), new(0.95f, 0.7f, 0.15f)];
    private readonly Dictionary<(int, int), Texture2D?> _drawn = [];

    private static LevelPictures Current =>
        Runtime.Current.Services.Get<LevelPictures>() ?? Runtime.Current.Services.Add(new LevelPictures());

    /// <summary>The picture of level <paramref name="level"/> of <paramref name="mode"/>; null past a career's last level.</summary>
    public static Texture2D? Of(int mode, int level)
    {
        var drawn = Current._drawn;
        if (!drawn.TryGetValue((mode, level), out var picture))
            drawn[(mode, level)] = picture = mode switch
            {
                LevelModes.Ramp when level is >= 0 and < RampLevels.Count => Ramp(level),
                LevelModes.Drift when level is >= 0 and < DriftLevels.Count => Drift(level),
                LevelModes.Parking when level is >= 0 and < ParkingLevels.Count => Parking(level),
                _ => null,
            };
        return picture;
    }

    /// <summary>Fits the ground from <paramref name="min"/> to <paramref name="max"/> (x, z) into the picture, longer side across, +z up or to the right.</summary>
    private sealed class Frame
    {
        private readonly Vector2 _min, _size, _offset;
        private readonly bool _along;
        public readonly float Scale;

        public Frame(Vector2 min, Vector2 max)
        {
            _min = min;
            _size = Vector2.Max(max - min, Vector2.One);
            _along = _size.Y > _size.X;
            var extent = _along ? new Vector2(_size.Y, _size.X) : _size;
            Scale = MathF.Min((Width - 2f * Border) / extent.X, (Height - 2f * Border) / extent.Y);
            _offset = (new Vector2(Width, Height) - extent * Scale) / 2f;
        }

        public static Frame Round(IEnumerable<Vector2> points) => new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

        public Vector2 Pixel(Vector2 p)
        {
            var d = p - _min;
            return _offset + (_along ? new Vector2(d.Y, d.X) : new Vector2(d.X, _size.Y - d.Y)) * Scale;
        }

        /// <summary>Fills the ground rectangle of <paramref name="size"/> round <paramref name="centre"/>, square to the axes.</summary>
        public void Box(Texture2D t, Vector2 centre, Vector2 size, Color colour)
        {
            var (a, b) = (Pixel(centre - size / 2f), Pixel(centre + size / 2f));
            var (lo, hi) = (Vector2.Min(a, b), Vector2.Max(a, b));
            for (int y = (int)MathF.Round(lo.Y); y < Math.Max((int)MathF.Round(hi.Y), (int)MathF.Round(lo.Y) + 1); y++)
                for (int x = (int)MathF.Round(lo.X); x < Math.Max((int)MathF.Round(hi.X), (int)MathF.Round(lo.X) + 1); x++)
                    if (x >= 0 && y >= 0 && x < t.width && y < t.height) t.SetPixel(x, y, colour);
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static Texture2D Blank()
    {
        var t = new Texture2D(Width, Height) { name = "LevelPicture" };
        t.Fill(Color.clear);
        return t;
    }

    private static Texture2D Ramp(int level)
    {
        var plan = RampLevels.Plan(level);
        var line = RampCourse.LineOf(plan).Select(Flat).ToList();
        var frame = Frame.Round(line);
        var pixels = line.Select(frame.Pixel).ToList();
        float deck = Math.Clamp(plan.Width * frame.Scale / 2f, 1.2f, 3f);
        var t = Blank();
        Stroke(t, pixels, deck + 1.2f, Rim);
        Stroke(t, pixels, deck, LevelMaterials.RampDeckColour(level));
        Dot(t, pixels[0], 3.5f, Start);
        Dot(t, pixels[^1], 3.5f, Color.white);
        t.Apply();
        return t;
    }

    private static Texture2D Drift(int level)
    {
        float pad = DriftLevels.Difficulty(level).PadSize;
        var course = DriftCourses.Plan(level, pad)!;
        var rings = course.Lines.Concat(course.Islands).Select(r => (Centre: Flat(r.Centre), r.Radius)).ToList();
        var frame = Frame.Round(rings.SelectMany(r => new[] { r.Centre - new Vector2(r.Radius), r.Centre + new Vector2(r.Radius) })
            .Concat(course.Cones.Select(Flat)));
        var t = Blank();
        foreach (var (centre, radius) in course.Lines)
            Stroke(t, Circle(Flat(centre), radius).Select(frame.Pixel).ToList(), 1.1f, Yellow);
        foreach (var (centre, radius) in course.Islands)
        {
            frame.Box(t, Flat(centre), new Vector2(radius * 1.4f), Paint);
            Stroke(t, Circle(Flat(centre), radius).Select(frame.Pixel).ToList(), 0.6f, ConeOrange);
        }
        foreach (var cone in course.Cones) Dot(t, frame.Pixel(Flat(cone)), 1.4f, ConeOrange);
        t.Apply();
        return t;
    }

    private static Texture2D Parking(int level)
    {
        var layout = ParkingLevels.LayoutOf(level);
        var plan = layout.Plan;
        var at = Flat(layout.At);
        var bay = new Vector2(plan.Width, plan.Length);
        var car = new Vector2(1.85f, 4.3f);
        bool street = plan.Kind == ParkingBayKind.Parallel;
        var deck = new Vector2(layout.DeckWidth, plan.OnDeck ? ParkingLevels.DeckLength(plan) : 0f);
        var corners = new List<Vector2> { Flat(layout.Target) - bay / 2f, Flat(layout.Target) + bay / 2f };
        corners.AddRange(layout.Bays.SelectMany(b => new[] { Flat(b.Centre) - bay / 2f, Flat(b.Centre) + bay / 2f }));
        corners.AddRange(layout.Cars.SelectMany(c => new[] { Flat(c.Centre) - car / 2f, Flat(c.Centre) + car / 2f }));
        corners.AddRange(layout.Cones.Select(Flat));
        // the kerb and pavement, like the deck, run on to the picture's edges; the cars set how much of the street shows
        if (street) corners.Add(new Vector2(plan.Width / 2 + 3.15f, 0f));
        var frame = Frame.Round(corners.Select(c => c + at));
        var t = Blank();
        void Box(Vector2 centre, Vector2 size, Color colour) => frame.Box(t, centre + at, size, colour);
        // the deck runs on past the bays: its concrete fills the ground behind them, to the picture's edges
        if (plan.OnDeck)
        {
            Box(new Vector2(layout.DeckOffsetX, 0f), deck, Concrete);
            Box(new Vector2(layout.DeckOffsetX, -deck.Y / 2f + 0.4f), new Vector2(deck.X, 0.8f), Yellow);
        }
        // lines at least a pixel wide whatever the scale
        float line = MathF.Max(0.12f, 1f / frame.Scale);
        foreach (var (centre, back) in layout.Bays)
        {
            var c = Flat(centre);
            Box(c - new Vector2(plan.Width / 2, 0f), new Vector2(line, plan.Length), Paint);
            Box(c + new Vector2(plan.Width / 2, 0f), new Vector2(line, plan.Length), Paint);
            Box(c + new Vector2(0f, back * plan.Length / 2), new Vector2(plan.Width, line), Paint);
        }
        if (street)
        {
            Box(new Vector2(plan.Width / 2 + 1.8f, 0f), new Vector2(2.7f, layout.Along), Concrete);
            Box(new Vector2(plan.Width / 2 + 0.15f, 0f), new Vector2(0.3f, layout.Along), Paint);
        }
        var target = Flat(layout.Target);
        Box(target, bay, Target);
        foreach (var (centre, _, _, seed) in layout.Cars)
        {
            var c = Flat(centre);
            Box(c, car, Rim);
            Box(c, car - new Vector2(2f * line), CarColours[seed % CarColours.Length]);
        }
        if (plan.Kind == ParkingBayKind.Reverse)
        {
            // the way the nose must end up: out of the bay, towards the spawn
            var (tail, head) = (frame.Pixel(target + at + new Vector2(0f, plan.Length * 0.3f)), frame.Pixel(target + at - new Vector2(0f, plan.Length * 0.3f)));
            var wing = new Vector2(plan.Width * 0.3f * frame.Scale, 0f);
            var back = (tail - head) * 0.4f;
            float w = MathF.Max(0.8f, frame.Scale * 0.2f);
            Stroke(t, [tail, head], w, Color.white);
            Stroke(t, [head + back + wing, head, head + back - wing], w, Color.white);
        }
        foreach (var cone in layout.Cones) Dot(t, frame.Pixel(Flat(cone) + at), MathF.Max(1.4f, frame.Scale * 0.3f), ConeOrange);
        t.Apply();
        return t;
    }

    private static IEnumerable<Vector2> Circle(Vector2 centre, float radius)
    {
        const int steps = 48;
        for (int i = 0; i <= steps; i++)
            yield return centre + new Vector2(MathF.Sin(i * MathF.Tau / steps), MathF.Cos(i * MathF.Tau / steps)) * radius;
    }

    private static void Stroke(Texture2D t, List<Vector2> points, float radius, Color colour)
    {
        for (int i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) * 2f));
            for (int k = 0; k <= steps; k++) Dot(t, Vector2.Lerp(a, b, (float)k / steps), radius, colour);
        }
    }

    private static void Dot(Texture2D t, Vector2 at, float radius, Color colour)
    {
        for (int y = (int)MathF.Floor(at.Y - radius); y <= (int)MathF.Ceiling(at.Y + radius); y++)
            for (int x = (int)MathF.Floor(at.X - radius); x <= (int)MathF.Ceiling(at.X + radius); x++)
                if (x >= 0 && y >= 0 && x < t.width && y < t.height && Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), at) <= radius * radius)
                    t.SetPixel(x, y, colour);
    }
}
