namespace Vexa.Game.Kits.Hud;

/// <summary>
/// The driving scenes' canvases from back to front, the same in every scene: the pause menu covers the
/// HUD, the level screens, briefings and prompts, and the online panels, so nothing it dims takes a click.
/// </summary>
public static class CanvasOrder
{
    /// <summary>The corner read-outs: mission clock, minimap counters, frame counter.</summary>
    public const int Hud = 10;
    /// <summary>The driving buttons and the level's screens: start light, countdowns, briefings, end screens, popups.</summary>
    public const int InGame = 20;
    /// <summary>Chat, challenges and race popups of online play.</summary>
    public const int Online = 25;
    public const int Pause = 30;
}
