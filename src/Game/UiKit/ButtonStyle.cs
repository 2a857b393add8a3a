/*
 * Presets for Ui.Button, which uses Height only for the corner radius (0.28 of it, so 78 gives
 * 21.84); the caller still has to place the button's rectangle at its real size.
 */
using Vexa.Engine;

namespace Vexa.Game.UiKit;

/// <summary>How a menu button looks: fill colour, caption size and height.</summary>
public sealed record ButtonStyle(Color Fill, float TextSize, float Height)
{
    public static readonly ButtonStyle Primary = new(MenuPalette.Accent, 34f, 78f);
    public static readonly ButtonStyle Menu = new(MenuPalette.PanelRaised, 24f, 56f);
    public static readonly ButtonStyle Small = new(MenuPalette.PanelRaised, 20f, 46f);
    public static readonly ButtonStyle Blue = new(MenuPalette.Secondary, 22f, 52f);
    public static readonly ButtonStyle Quit = new(MenuPalette.Danger, 22f, 52f);
}
