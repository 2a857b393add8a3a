namespace Vexa.App.Icon;

/// <summary>
/// The game's icon, painted by code at any size: a forward-leaning yellow V on a night-blue rounded
/// tile. The speed cuts through the V and the streaks beside it are left out at small sizes, where they
/// would only blur the letter.
/// </summary>
public static class GameIcon
{
    /// <summary>Smallest size that gets the speed cuts and the tile's rim.</summary>
    public const int DetailFromSize = 48;

    /// <summary>Sizes handed to the window: the title bar's, the task switcher's and a large one to scale from.</summary>
    public static readonly int[] WindowSizes = [16, 32, 64, 128];

    public static IReadOnlyList<Vexa.Engine.Rendering.WindowIcon> ForWindow() =>
        WindowSizes.Select(s => new Vexa.Engine.Rendering.WindowIcon(s, Paint(s))).ToList();

    /// <summary>Straight (not premultiplied) RGBA, 8 bits a channel, rows top to bottom.</summary>
    public static byte[] Paint(int size)
    {
        if (size < 1 || size > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "from 1 to 4096 pixels");
        bool detail = size >= DetailFromSize;
        // Small sizes get more samples a pixel: their edges are most of what is seen.
        int n = size <= 32 ? 8 : 4;
        var pixels = new byte[size * size * 4];
        // Rows in parallel: the window's icons are painted while the game starts.
        Parallel.For(0, size, py =>
        {
            for (int px = 0; px < size; px++)
            {
                Rgba sum = default;
                for (int sy = 0; sy < n; sy++)
                    for (int sx = 0; sx < n; sx++)
                        sum += IconLayers.Sample((px + (sx + 0.5f) / n) / size, (py + (sy + 0.5f) / n) / size, detail).Premultiplied();
                (sum / (n * n)).WriteStraight(pixels, (py * size + px) * 4);
            }
        });
        return pixels;
    }
}
