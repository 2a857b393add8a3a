using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Traffic;
namespace Vexa.Game.Multiplayer.Drag;

/// <summary>
/// The strip is a city road: while a race runs on it, the road is closed and the traffic and bicycles on
/// it are taken off, so a van waiting at the crossing by the finish never stops the racer short of the line.
/// </summary>
public sealed class DragRoadClosure : Behaviour
{
    /// <summary>Metres beside the strip's edges and past its finish that are kept clear too.</summary>
    public const float Margin = 2f, PastFinish = 15f;

    public DragRaceSpawn? start;
    private TrafficSystem? _traffic;

    /// <summary>A point on the closed road: between the start line and a little past the finish, across the strip's width.</summary>
    public bool OnStrip(Vector3 world)
    {
        var p = transform.InverseTransformPoint(world);
        return MathF.Abs(p.X) <= DragStrip.Width / 2f + Margin && p.Z >= -Margin && p.Z <= DragStrip.Length + PastFinish;
    }

    protected override void Update()
    {
        if (start is not { Racing: true }) return;
        if (!IsAlive(_traffic)) _traffic = GameObject.FindObjectOfType<TrafficSystem>();
        if (_traffic == null) return;
        // the system drops destroyed road users from its lists and puts new ones where the player is not looking
        foreach (var car in _traffic.Cars.Concat(_traffic.Bicycles).ToList())
            if (OnStrip(car.transform.position)) Destroy(car.gameObject);
    }
}
