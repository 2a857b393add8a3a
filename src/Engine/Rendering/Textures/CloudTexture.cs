namespace Vexa.Engine.Rendering;

/// <summary>
/// The sky's cloud field, baked once: value noise summed over 1, 3 and 5 octaves in the red, green and
/// blue channels, tiling every <see cref="Period"/> units. The sky samples it instead of evaluating the
/// noise for every pixel of every frame.
/// </summary>
internal static class CloudTexture
{
    public const int Period = 16;
    private const int Size = 512;
    private static Texture2D? s_texture;

    public static Texture2D Get() => s_texture ??= Build();

    private static Texture2D Build()
    {
        var tex = new Texture2D(Size, Size) { name = "Clouds", wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Trilinear };
        var px = tex.Pixels;
        Parallel.For(0, Size, y =>
        {
            Span<float> upTo = stackalloc float[5];
            for (int x = 0; x < Size; x++)
            {
                float u = (float)x / Size * Period, v = (float)y / Size * Period;
                float sum = 0f, amp = 0.5f;
                int period = Period;
                for (int o = 0; o < 5; o++)
                {
                    sum += Noise.Value(u, v, 71, period) * amp;
                    upTo[o] = sum;
                    u *= 2f; v *= 2f; period *= 2; amp *= 0.5f;
                }
                int i = (y * Size + x) * 4;
                px[i] = ToByte(upTo[0]);
                px[i + 1] = ToByte(upTo[2]);
                px[i + 2] = ToByte(upTo[4]);
                px[i + 3] = 255;
            }
        });
        tex.Apply();
        return tex;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
