/*
 * Holds a figure's palette as an immutable record, either the fixed driver set or one drawn from a
 * seeded generator, so the same seed gives the same person again.
 */
using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>The colours of a procedural figure: skin, hair and clothes.</summary>
public sealed record FigureLooks(Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes, Color Jacket)
{
    /// <summary>The player's walking character.</summary>
    public static readonly FigureLooks Driver = new(
        new Color(0.91f, 0.72f, 0.57f), new Color(0.16f, 0.11f, 0.08f), new Color(0.93f, 0.93f, 0.9f),
        new Color(0.17f, 0.22f, 0.36f), new Color(0.12f, 0.12f, 0.13f), new Color(0.82f, 0.2f, 0.16f));

    /// <summary>A varied look from a seed, for other people in the world.</summary>
    public static FigureLooks FromSeed(int seed)
    {
        // The arguments below draw from this one sequence in order, so adding, removing or moving
        // a draw changes the later colours for existing seeds.
        var r = new Random(seed);
        Color Pick(params Color[] c) => c[r.Next(c.Length)];
        return new FigureLooks(
            Pick(new(0.95f, 0.78f, 0.64f), new(0.84f, 0.63f, 0.46f), new(0.6f, 0.42f, 0.3f), new(0.38f, 0.26f, 0.18f)),
            Pick(new(0.1f, 0.07f, 0.05f), new(0.35f, 0.22f, 0.12f), new(0.78f, 0.62f, 0.36f), new(0.5f, 0.5f, 0.52f)),
            Color.HSVToRGB((float)r.NextDouble(), 0.25f + 0.4f * (float)r.NextDouble(), 0.55f + 0.4f * (float)r.NextDouble()),
            Pick(new(0.17f, 0.22f, 0.36f), new(0.25f, 0.24f, 0.22f), new(0.45f, 0.4f, 0.3f), new(0.1f, 0.1f, 0.12f)),
            Pick(new(0.12f, 0.12f, 0.13f), new(0.45f, 0.3f, 0.2f), new(0.9f, 0.9f, 0.9f)),
            Color.HSVToRGB((float)r.NextDouble(), 0.5f, 0.6f));
    }
}
