using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Catalogues.Art;

/// <summary>
/// The body prints. A print multiplies the paint, so each is drawn light with darker motifs. The
/// body's UVs run u from tail (0) to nose (1) and v from the floor (0) over the flank to the roof centre (1).
/// </summary>
public static class PrintTextures
{
    private const int Size = 256;
    private static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    private static readonly Lazy<Texture2D[]> All = new(Build);

    public static readonly string[] Names = { "Racing Stripes", "Side Stripe", "Camouflage", "Flames", "Checker", "Tiger", "Two-Tone", "Dots" };

    public static Texture2D Get(int i) => All.Value[i];
    public static int Count => Names.Length;

    private static Texture2D[] Build() => new[]
    {
        Paint("Racing Stripes", (u, v) => v > 0.8f && MathF.Abs(v - 0.9f) > 0.02f ? Ink : Color.white),
        Paint("Side Stripe", (u, v) => MathF.Abs(v - 0.42f) < 0.035f || MathF.Abs(v - 0.5f) < 0.012f ? Ink : Color.white),
        ProceduralTextures.Camouflage(Color.white, new Color(0.45f, 0.52f, 0.36f), new Color(0.72f, 0.66f, 0.5f), new Color(0.2f, 0.22f, 0.18f), 11, Size),
        Paint("Flames", Flame),
        Paint("Checker", (u, v) => v < 0.55f && (((int)(u * 24) + (int)(v * 14)) & 1) == 0 ? Ink : Color.white),
        Paint("Tiger", (u, v) =>
        {
            float s = u * 14f + 0.35f * MathF.Sin(v * 9f) + 0.6f * Noise.Fractal(u * 6, v * 6, 2, 5, 6);
            float f = s - MathF.Floor(s);
            return f < 0.22f * (1f - 0.5f * v) ? Ink : Color.white;
        }),
        Paint("Two-Tone", (u, v) => v < 0.38f ? new Color(0.2f, 0.2f, 0.22f) : v < 0.4f ? new Color(0.85f, 0.85f, 0.85f) : Color.white),
        Paint("Dots", (u, v) =>
        {
            float cu = u * 18f, cv = v * 10f;
            float du = cu - MathF.Floor(cu) - 0.5f, dv = cv - MathF.Floor(cv) - 0.5f;
            return du * du + dv * dv < 0.09f ? new Color(0.3f, 0.3f, 0.34f) : Color.white;
        }),
    };

    // Tongues of flame running back from the nose along the flanks, outlined in dark.
    private static Color Flame(float u, float v)
    {
        float reach = 0.35f + 0.3f * Noise.Fractal(v * 7f, 0.5f, 2, 9, 7) + 0.12f * MathF.Sin(v * 40f);
        float edge = (1f - u) - reach;
        if (v > 0.75f || edge > 0.02f) return Color.white;
        if (edge > -0.01f) return Ink;
        float heat = Math.Clamp(-edge / 0.35f, 0f, 1f);
        return Color.Lerp(new Color(1f, 0.55f, 0.12f), new Color(1f, 0.95f, 0.45f), heat);
    }

    private static Texture2D Paint(string name, Func<float, float, Color> f) => ProceduralTextures.Build(Size, Size, f, name);
}
