using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// The scored ground of a drift level: rings round its islands, each along a painted line, in the level's own
/// coordinates. Drift points count only while the car is inside one.
/// </summary>
public sealed class DriftZones : Behaviour
{
    /// <summary>How far either side of a painted line a drift still counts (metres).</summary>
    public const float HalfWidth = 3.5f;

    public readonly List<(Vector3 Centre, float Inner, float Outer)> Rings = [];

    /// <summary>A ring <see cref="HalfWidth"/> either side of a line of <paramref name="radius"/> round <paramref name="centre"/>.</summary>
    public void AddAlong(Vector3 centre, float radius) =>
        Rings.Add((centre, MathF.Max(0f, radius - HalfWidth), radius + HalfWidth));

    /// <summary>True when the world point <paramref name="at"/> lies in a ring (height ignored).</summary>
    public bool Contains(Vector3 at)
    {
        var local = transform.InverseTransformPoint(at);
        foreach (var (centre, inner, outer) in Rings)
        {
            float d = new Vector2(local.X - centre.X, local.Z - centre.Z).Length();
            if (d >= inner && d <= outer) return true;
        }
        return false;
    }

    /// <summary>The zones of the level under <paramref name="t"/>, made on first use.</summary>
    public static DriftZones On(Transform t) => t.gameObject.GetComponent<DriftZones>() ?? t.gameObject.AddComponent<DriftZones>();
}
