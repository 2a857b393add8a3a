/*
 * Shared colours and sizes read by the Ui builders, Window and ButtonStyle, so one change here
 * restyles the controls they build. Colours are given as red, green, blue and opacity.
 */
using Vexa.Engine;

namespace Vexa.Game.UiKit;

/// <summary>The menu's few colours and type sizes.</summary>
public static class MenuPalette
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.14f, 0.94f);
    public static readonly Color PanelRaised = new(0.13f, 0.16f, 0.23f, 1f);
    public static readonly Color Accent = new(1f, 0.55f, 0.1f, 1f);
    public static readonly Color AccentDark = new(0.86f, 0.36f, 0.05f, 1f);
    public static readonly Color Secondary = new(0.2f, 0.45f, 0.85f, 1f);
    public static readonly Color Danger = new(0.78f, 0.2f, 0.22f, 1f);
    public static readonly Color On = new(0.2f, 0.72f, 0.38f, 1f);
    public static readonly Color Off = new(0.34f, 0.37f, 0.44f, 1f);
    public static readonly Color Text = new(0.96f, 0.97f, 1f, 1f);
    public static readonly Color TextDim = new(0.68f, 0.72f, 0.8f, 1f);
    public static readonly Color Coin = new(1f, 0.8f, 0.2f, 1f);
    /// <summary>
    /// Black at 0.6 opacity, so what lies behind a popup stays visible but dimmed.
    /// </summary>
    public static readonly Color Scrim = new(0f, 0f, 0f, 0.6f);

    public const float TitleSize = 40f;
    public const float HeadingSize = 26f;
    public const float BodySize = 20f;
    /// <summary>
    /// Must stay a const: Ui.Box uses it as the default value of a parameter.
    /// </summary>
    public const float Corner = 14f;
}
