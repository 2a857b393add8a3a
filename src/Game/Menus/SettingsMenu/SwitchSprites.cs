/*
 * Draws the switch images pixel by pixel: Build scales texture coordinates to 112 by 48 units, and
 * Pixel colours each point by its distance from the pill's and the knob's edges.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The on and off images of the settings' switches: a pill with its knob right (on, green) or left (off, grey).</summary>
internal static class SwitchSprites
{
    private const int W = 112, H = 48;

    public static Texture2D On() => Build(MenuPalette.On, knobRight: true);
    public static Texture2D Off() => Build(MenuPalette.Off, knobRight: false);

    private static Texture2D Build(Color fill, bool knobRight) =>
        ProceduralTextures.Build(W, H, (u, v) => Pixel(u * W, v * H, fill, knobRight), knobRight ? "SwitchOn" : "SwitchOff");

    private static Color Pixel(float x, float y, Color fill, bool knobRight)
    {
        float r = H / 2f;
        // Clamping x to 24 … 88 measures the distance to the pill's middle line, which rounds the
        // ends: at (0, 24) pill is 0, so the point is clear.
        float cx = Math.Clamp(x, r, W - r);
        float pill = r - MathF.Sqrt((x - cx) * (x - cx) + (y - r) * (y - r));
        if (pill <= 0f) return Color.clear;
        float kx = knobRight ? W - r : r;
        float knob = r - 5f - MathF.Sqrt((x - kx) * (x - kx) + (y - r) * (y - r));
        var c = knob > 0f ? Color.white : fill;
        // Alpha fades over the outermost unit, smoothing the rim.
        return c.WithAlpha(Math.Clamp(MathF.Min(pill, 1f), 0f, 1f));
    }
}
