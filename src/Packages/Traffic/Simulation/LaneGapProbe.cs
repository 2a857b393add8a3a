using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// Looks at the lane beside a car: the nearest road user ahead in it and the nearest behind (bumper to
/// bumper, with their speeds along the lane), and whether anything is level with the car. A car in the
/// lane beyond that signals for the same lane counts as in it already.
/// </summary>
internal struct LaneGapProbe : IAgentVisitor
{
    private readonly TrafficCar _self;
    private readonly Vector3 _at, _dir, _right;
    private readonly float _shift;
    private readonly int _side;

    public bool alongside;
    public float aheadGap, aheadSpeed, behindGap, behindSpeed;

    /// <param name="shift">How far the middle of the lane beside lies from the car, along <paramref name="dir"/>'s right.</param>
    public LaneGapProbe(TrafficCar self, Vector3 at, Vector3 dir, float shift, int side)
    {
        _self = self;
        _at = at;
        _dir = dir;
        _right = new Vector3(dir.Z, 0f, -dir.X);
        _shift = shift;
        _side = side;
        alongside = false;
        aheadGap = behindGap = float.MaxValue;
        aheadSpeed = behindSpeed = 0f;
    }

    public void Visit(int index, in TrafficAgent agent)
    {
        if (index == _self.gridIndex || agent.car == _self) return;
        var r = (agent.position - _at).Flat();
        var (across, lengthwise) = agent.Footprint(_dir);
        float lateral = MathF.Abs(Vector3.Dot(r, _right) - _shift);
        if (agent.car is { } other && other.laneChange.side == -_side)
            lateral = MathF.Min(lateral, MathF.Abs(Vector3.Dot(r, _right) - 2f * _shift));
        if (lateral > _self.halfWidth + across + 0.3f) return;
        float along = Vector3.Dot(r, _dir);
        float speed = agent.speed * Vector3.Dot(agent.forward, _dir);
        float reach = _self.halfLength + lengthwise;
        if (along > reach)
        {
            if (along - reach < aheadGap) (aheadGap, aheadSpeed) = (along - reach, speed);
        }
        else if (along < -reach)
        {
            if (-along - reach < behindGap) (behindGap, behindSpeed) = (-along - reach, speed);
        }
        else alongside = true;
    }
}
