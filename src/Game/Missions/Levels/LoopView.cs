using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// While the player's own car goes round a loop, the view swings out beside it so the whole ring and the car on
/// it are seen (a camera behind the car shows only the deck overhead); the chase camera takes over again as soon
/// as the car is off the loop, however it left.
/// </summary>
public sealed class LoopView : Behaviour
{
    public LoopGrip? grip;
    /// <summary>Radians after the bottom of the way in (and before the way out) where the side view holds.</summary>
    public float margin = 0.35f;

    private ChaseCamera? _handedFrom;

    protected override void LateUpdate()
    {
        var scene = VehicleSceneManager.Instance;
        var car = scene?.activePlayerVehicle;
        var chase = _handedFrom ?? scene?.activePlayerCamera;
        bool round = grip != null && IsAlive(car) && grip.Round(car!.transform.position) is { } at
            && at.Turn > margin && at.Turn < MathF.Tau - margin;
        if (!round || !IsAlive(chase))
        {
            HandBack();
            return;
        }
        if (_handedFrom == null)
        {
            if (!chase!.enabled) return; // another view (a mission camera, the pause) has it
            chase.enabled = false;
            _handedFrom = chase;
        }
        var (c, axis, _) = grip!.World();
        // on the side of the way in, far enough out to frame the ring whole
        var eye = c + axis * (-grip.width / 2f - grip.radius * 1.7f) + Vector3.UnitY * (grip.radius * 0.15f);
        _handedFrom.transform.position = eye;
        _handedFrom.transform.LookAt(Vector3.Lerp(c + axis * (grip.shift / 2f), car!.transform.position, 0.5f), Vector3.UnitY);
    }

    protected override void OnDisable() => HandBack();

    private void HandBack()
    {
        if (IsAlive(_handedFrom)) _handedFrom!.enabled = true;
        _handedFrom = null;
    }
}
