using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// Follows a traffic car from behind and above, on the side it moves to; once that car has settled in its
/// new lane for a while it turns to the nearest car that signals next.
/// </summary>
public sealed class PassingCamera : Behaviour
{
    public TrafficSystem? traffic;
    public TrafficCar? target;

    private float _settled;

    protected override void LateUpdate()
    {
        if (traffic == null) return;
        if (target == null || !target.gameObject.activeInHierarchy || target.wrecked) target = Nearest(signalling: false);
        if (target == null) return;
        _settled = target.laneChange.side == 0 ? _settled + Time.deltaTime : 0f;
        if (_settled > 3f && Nearest(signalling: true) is { } next)
        {
            target = next;
            _settled = 0f;
        }
        var t = target.transform;
        var fwd = Vector3.Normalize(new Vector3(t.forward.X, 0f, t.forward.Z));
        var left = new Vector3(-fwd.Z, 0f, fwd.X);
        // Rigidly behind it: the car's own curve is the smooth part worth watching.
        transform.position = t.position - fwd * 9f + Vector3.UnitY * 3.4f + left * 1.5f;
        transform.LookAt(t.position + fwd * 10f + Vector3.UnitY * 0.6f);
    }

    private TrafficCar? Nearest(bool signalling)
    {
        TrafficCar? best = null;
        float bestDistance = float.MaxValue;
        foreach (var car in traffic!.Cars)
        {
            if (car.wrecked || (signalling && (car.laneChange.side == 0 || car.laneChange.moving))) continue;
            float d = Vector3.Distance(car.transform.position, transform.position);
            if (d < bestDistance) (best, bestDistance) = (car, d);
        }
        return best;
    }
}
