using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// Follows a traffic car from behind and above; once that car has settled in its new lane for a while it
/// turns to the nearest car that signals next, one pulling out to pass first.
/// </summary>
public sealed class PassingCamera : Behaviour
{
    public TrafficSystem? traffic;
    public TrafficCar? target;

    private float _settled;
    private float _across = float.NaN;

    protected override void LateUpdate()
    {
        if (traffic == null) return;
        if (target == null || !target.gameObject.activeInHierarchy || target.wrecked)
        {
            target = Nearest(signalling: false);
            _across = float.NaN;
        }
        if (target == null) return;
        _settled = target.laneChange.side == 0 ? _settled + Time.deltaTime : 0f;
        if (_settled > 3f && (Nearest(signalling: true, side: -1) ?? Nearest(signalling: true)) is { } next)
        {
            target = next;
            _settled = 0f;
            _across = float.NaN;
        }
        var t = target.transform;
        // The road's way, not the car's nose, which turns as it moves over.
        var way = target.Path is { From: { } a, Target: { } b } ? b.position - a.position : t.forward;
        var fwd = Vector3.Normalize(new Vector3(way.X, 0f, way.Z) + new Vector3(0f, 0f, 1e-6f));
        var left = new Vector3(-fwd.Z, 0f, fwd.X);
        // Behind it along the road, but slow to follow it across: the move over shows against the lanes.
        float across = Vector3.Dot(t.position, left);
        _across = float.IsNaN(_across) ? across : _across + (across - _across) * (1f - MathF.Exp(-Time.deltaTime / 1.6f));
        transform.position = t.position - fwd * 8.5f + Vector3.UnitY * 3.3f + left * (1.5f + _across - across);
        transform.LookAt(t.position + fwd * 10f + left * (_across - across) * 0.5f + Vector3.UnitY * 0.6f);
    }

    private TrafficCar? Nearest(bool signalling, int side = 0)
    {
        TrafficCar? best = null;
        float bestDistance = float.MaxValue;
        foreach (var car in traffic!.Cars)
        {
            if (car.wrecked || (signalling && (car.laneChange.side == 0 || car.laneChange.moving))) continue;
            if (side != 0 && car.laneChange.side != side) continue;
            float d = Vector3.Distance(car.transform.position, transform.position);
            if (d < bestDistance) (best, bestDistance) = (car, d);
        }
        return best;
    }
}
