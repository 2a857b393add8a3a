using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Careers;

/// <summary>
/// The small picture on a level's cell: its course seen from above, drawn from the level's plan in the deck's colour
/// with a white rim, a green dot at the start and a white one at the finish, its longer side across the picture.
/// Each is drawn once per run of the game.
/// </summary>
public sealed class LevelPictures
{
    public const int Width = 192, Height = 84;
    private const float Border = 8f;
    private readonly Dictionary<(int, int), Texture2D?> _drawn = [];

    private static LevelPictures Current =>
        Runtime.Current.Services.Get<LevelPictures>() ?? Runtime.Current.Services.Add(new LevelPictures());

    /// <summary>The picture of level <paramref name="level"/> of <paramref name="mode"/>; null for a level without one (drift and parking).</summary>
    public static Texture2D? Of(int mode, int level)
    {
        var drawn = Current._drawn;
        if (!drawn.TryGetValue((mode, level), out var picture))
            drawn[(mode, level)] = picture = mode == LevelModes.Ramp && level is >= 0 and < RampLevels.Count ? Ramp(level) : null;
        return picture;
    }

    private static Texture2D Ramp(int level)
    {
        var plan = RampLevels.Plan(level);
        var line = RampCourse.LineOf(plan).Select(p => new Vector2(p.X, p.Z)).ToList();
        var (min, max) = (line.Aggregate(Vector2.Min), line.Aggregate(Vector2.Max));
        var size = Vector2.Max(max - min, Vector2.One);
        bool along = size.Y > size.X;
        var extent = along ? new Vector2(size.Y, size.X) : size;
        float scale = MathF.Min((Width - 2f * Border) / extent.X, (Height - 2f * Border) / extent.Y);
        var offset = (new Vector2(Width, Height) - extent * scale) / 2f;
        Vector2 Pixel(Vector2 p)
        {
            var d = p - min;
            var flat = along ? new Vector2(d.Y, d.X) : new Vector2(d.X, size.Y - d.Y);
            return offset + flat * scale;
        }
        var pixels = line.Select(Pixel).ToList();
        float deck = Math.Clamp(plan.Width * scale / 2f, 1.2f, 3f);
        var t = new Texture2D(Width, Height) { name = "LevelPicture" };
        t.Fill(Color.clear);
        Stroke(t, pixels, deck + 1.2f, new Color(1f, 1f, 1f, 0.9f));
        Stroke(t, pixels, deck, LevelMaterials.RampDeckColour(level));
        Dot(t, pixels[0], 3.5f, new Color(0.3f, 0.95f, 0.4f));
        Dot(t, pixels[^1], 3.5f, Color.white);
        t.Apply();
        return t;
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
