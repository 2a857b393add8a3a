using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Track;

namespace Vexa.Game.Missions.Levels.Autopilot;

/// <summary>A ramp level's driving line (the centre of its surface in course order, in the level's space) and deck width.</summary>
public sealed class RampLine : Behaviour
{
    public Vector3[] points = [];
    public float width = 10f;

    /// <summary>An autopilot for this level as it stands in the world now.</summary>
    public RampAutopilot Autopilot() =>
        new(points.Select(p => transform.TransformPoint(p)).ToList(), width, gameObject.GetComponentsInChildren<SlidingBlock>());
}
