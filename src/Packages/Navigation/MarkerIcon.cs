using Vexa.Engine.UI;

namespace Vexa.Packages.Navigation;

/// <summary>A marker's shape drawn on its own, as a map's key shows it; <see cref="player"/> draws the player's arrow.</summary>
public sealed class MarkerIcon : Graphic
{
    public string kind = MarkerShapes.Checkpoint;
    public bool player;

    public override void Draw(IUIPainter painter, Rect screenRect, float parentAlpha)
    {
        var c = DrawColor(parentAlpha);
        float s = MathF.Min(screenRect.width, screenRect.height) * 0.36f;
        if (player) MarkerShapes.Player(painter, screenRect.center + new System.Numerics.Vector2(0f, s * 0.6f), s * 1.5f, 0f, c, 1f);
        else MarkerShapes.Draw(painter, kind, screenRect.center, s, c, 1f);
    }
}
