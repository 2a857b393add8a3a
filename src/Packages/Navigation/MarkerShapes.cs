using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Navigation;

/// <summary>
/// The shape of each kind of map marker, so that the kinds tell apart without their colours: the player's arrow,
/// a parked car's bar, a checkpoint's ring, a finish or quest pad's chequered square, a gift's tied box, a speed
/// camera's triangle, a fuel pump's drop and another player's ringed dot. Each sits on a dark rim that keeps it readable on any ground.
/// </summary>
public static class MarkerShapes
{
    public const string Car = "car", Checkpoint = "checkpoint", Finish = "finish", Gift = "gift", Camera = "camera", Fuel = "stop", Rival = "rival";

    /// <summary>Every marker kind the game places.</summary>
    public static readonly string[] Kinds = [Car, Checkpoint, Finish, Gift, Camera, Fuel, Rival];

    /// <summary>The colour other players' cars are marked in.</summary>
    public static readonly Color RivalColour = new(1f, 0.5f, 0.15f);

    private const float Rim = 1.5f;

    /// <summary>Draws a marker of <paramref name="kind"/> centred on <paramref name="c"/>, about <paramref name="s"/> from centre to edge.</summary>
    public static void Draw(IUIPainter p, string kind, Vector2 c, float s, Color fill, float alpha)
    {
        var rim = new Color(0f, 0f, 0f, 0.6f * alpha);
        fill = fill.WithAlpha(fill.a * alpha);
        var dark = new Color(fill.r * 0.35f, fill.g * 0.35f, fill.b * 0.35f, fill.a);
        switch (kind)
        {
            case Car:
                Box(p, c, s * 1.25f, s * 0.75f, rim, fill, s * 0.35f);
                break;
            case Checkpoint:
                p.Sector(c, 0f, s + Rim, 0f, 360f, rim);
                p.Sector(c, s * 0.45f, s, 0f, 360f, fill);
                break;
            case Finish:
                Box(p, c, s * 0.9f, s * 0.9f, rim, fill, 1f);
                p.Rect(new Rect(c.X - s * 0.9f, c.Y - s * 0.9f, s * 0.9f, s * 0.9f), dark);
                p.Rect(new Rect(c.X, c.Y, s * 0.9f, s * 0.9f), dark);
                break;
            case Gift:
                Box(p, c, s * 0.85f, s * 0.85f, rim, fill, s * 0.15f);
                p.Rect(new Rect(c.X - s * 0.14f, c.Y - s * 0.85f, s * 0.28f, s * 1.7f), dark);
                p.Rect(new Rect(c.X - s * 0.85f, c.Y - s * 0.14f, s * 1.7f, s * 0.28f), dark);
                break;
            case Camera:
                // a wedge hanging from its top point reads as a triangle standing on its base
                var apex = c - new Vector2(0f, s * 1.05f);
                p.Sector(apex - new Vector2(0f, Rim * 1.6f), 0f, s * 2.05f + Rim * 2.2f, 150f, 60f, rim);
                p.Sector(apex, 0f, s * 2.05f, 150f, 60f, fill);
                break;
            case Fuel:
                // a drop: round below, pointed above
                p.Sector(c + new Vector2(0f, s * 0.25f), 0f, s * 0.75f + Rim, 0f, 360f, rim);
                p.Sector(c - new Vector2(0f, s * 1.05f + Rim * 1.6f), 0f, s * 1.2f + Rim * 2f, 150f, 60f, rim);
                p.Sector(c + new Vector2(0f, s * 0.25f), 0f, s * 0.75f, 0f, 360f, fill);
                p.Sector(c - new Vector2(0f, s * 1.05f), 0f, s * 1.2f, 150f, 60f, fill);
                break;
            case Rival:
                // another player's car: a ring round a dot
                p.Sector(c, 0f, s + Rim, 0f, 360f, rim);
                p.Sector(c, s * 0.62f, s, 0f, 360f, fill);
                p.Sector(c, 0f, s * 0.34f, 0f, 360f, fill);
                break;
            default:
                p.Sector(c, 0f, s + Rim, 0f, 360f, rim);
                p.Sector(c, 0f, s, 0f, 360f, fill);
                break;
        }
    }

    /// <summary>The player: an arrow the way they face (degrees clockwise from up).</summary>
    public static void Player(IUIPainter p, Vector2 c, float s, float facing, Color fill, float alpha)
    {
        p.Sector(c, 0f, s + Rim, facing - 24f, 48f, new Color(0f, 0f, 0f, 0.6f * alpha));
        p.Sector(c, 0f, s, facing - 22f, 44f, fill.WithAlpha(fill.a * alpha));
    }

    private static void Box(IUIPainter p, Vector2 c, float hw, float hh, Color rim, Color fill, float radius)
    {
        p.Rect(new Rect(c.X - hw - Rim, c.Y - hh - Rim, 2 * (hw + Rim), 2 * (hh + Rim)), rim, radius + Rim);
        p.Rect(new Rect(c.X - hw, c.Y - hh, 2 * hw, 2 * hh), fill, radius);
    }
}
