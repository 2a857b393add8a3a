/*
 * Hashes integer grid corners to repeatable values, which Value blends smoothly and Fractal sums
 * at doubling frequencies. Nothing is stored, so equal arguments give equal results in any call
 * order.
 */
namespace Vexa.Engine.Rendering;

/// <summary>Deterministic value noise and fractal sums for procedural textures.</summary>
public static class Noise
{
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise in 0..1, tiling every <paramref name="period"/> cells.</summary>
    public static float Value(float x, float y, int seed, int period = 1 << 20)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Smoothstep: 0.25 becomes 0.15625, and the slope is zero at cell borders, so neighbouring
        // cells join without a crease.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        // The second modulo handles negatives: with period 16, -1 wraps to 15.
        int W(int v) => ((v % period) + period) % period;
        float a = Hash(W(x0), W(y0), seed), b = Hash(W(x0 + 1), W(y0), seed);
        float c = Hash(W(x0), W(y0 + 1), seed), d = Hash(W(x0 + 1), W(y0 + 1), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    public static float Fractal(float x, float y, int octaves, int seed, int period = 1 << 20)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 31, period) * amp;
            norm += amp;
            // The period doubles with the frequency, so each octave repeats over the same input
            // span.
            x *= 2; y *= 2; period *= 2; amp *= 0.5f;
        }
        // Dividing by the summed amplitudes (0.875 for three octaves) keeps the result in 0..1.
        return sum / norm;
    }
}
