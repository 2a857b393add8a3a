using System.Numerics;
using Vexa.Game.Driving.City;

namespace Vexa.Tools.Bots;

/// <summary>
/// A drive round a loop of the free-ride city's streets: a rectangle of road centre lines with rounded
/// corners, driven in the right-hand lane, slower through the corners. Distance in, pose out.
/// </summary>
public sealed class RoadLoop
{
    private const float Lane = 3.5f, CornerRadius = 9f;
    private readonly Vector2[] _corners;
    private readonly float[] _sides;

    public RoadLoop(float x0, float z0, float x1, float z1)
    {
        // Counter-clockwise seen from above, so the right-hand lane is the loop's outside.
        float l = Math.Min(x0, x1) - Lane, r = Math.Max(x0, x1) + Lane, b = Math.Min(z0, z1) - Lane, t = Math.Max(z0, z1) + Lane;
        _corners = [new(l, b), new(r, b), new(r, t), new(l, t)];
        _sides = new float[4];
        for (int i = 0; i < 4; i++) _sides[i] = Vector2.Distance(_corners[i], _corners[(i + 1) % 4]);
        Length = _sides.Sum() - 4 * (2 - MathF.PI / 2) * CornerRadius;
    }

    /// <summary>A loop round one to three blocks of the city, picked from the street grid.</summary>
    public static RoadLoop Random(Random random)
    {
        var lines = FreeRideCity.RoadLines;
        int i = random.Next(lines.Length - 1), j = random.Next(i + 1, Math.Min(lines.Length, i + 4));
        int k = random.Next(lines.Length - 1), m = random.Next(k + 1, Math.Min(lines.Length, k + 4));
        return new RoadLoop(lines[i], lines[k], lines[j], lines[m]);
    }

    /// <summary>Metres once round.</summary>
    public float Length { get; }

    /// <summary>Where a car <paramref name="distance"/> metres along the loop stands, its heading and how hard it turns (-1..1).</summary>
    public (Vector3 Position, Quaternion Rotation, float Turn) At(float distance)
    {
        float s = distance % Length;
        if (s < 0) s += Length;
        for (int i = 0; i < 4; i++)
        {
            var a = _corners[i];
            var dir = Vector2.Normalize(_corners[(i + 1) % 4] - a);
            float straight = _sides[i] - 2 * CornerRadius;
            float arc = MathF.PI / 2 * CornerRadius;
            if (s < straight)
                return Pose(a + dir * (CornerRadius + s), dir, 0f);
            s -= straight;
            if (s < arc || i == 3)
            {
                // A quarter circle from this side's end into the next side, turning left.
                float angle = Math.Min(s, arc) / CornerRadius;
                var left = new Vector2(-dir.Y, dir.X);
                var centre = a + dir * (_sides[i] - CornerRadius) + left * CornerRadius;
                var from = -left;
                var radial = from * MathF.Cos(angle) + dir * MathF.Sin(angle);
                var heading = dir * MathF.Cos(angle) + left * MathF.Sin(angle);
                return Pose(centre + radial * CornerRadius, heading, 1f);
            }
            s -= arc;
        }
        return Pose(_corners[0], Vector2.UnitX, 0f);
    }

    /// <summary>1 on the straights, less through the corners: a driver brakes for them.</summary>
    public float SpeedFactor(float distance) => At(distance + 6f).Turn > 0 ? 0.55f : 1f;

    private static (Vector3, Quaternion, float) Pose(Vector2 p, Vector2 heading, float turn)
    {
        // The car's forward is +Z; its yaw turns +Z onto the heading.
        float yaw = MathF.Atan2(heading.X, heading.Y);
        return (new Vector3(p.X, 0.55f, p.Y), Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f), turn);
    }
}
