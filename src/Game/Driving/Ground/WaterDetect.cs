using Vexa.Engine;

namespace Vexa.Game.Driving.Ground;

/// <summary>Marks a water zone; the car's grip and splashes come from <see cref="SlowDownInMud"/>.</summary>
public sealed class WaterDetect : Behaviour
{
    protected override void OnTriggerEnter(Collider other) { }
}
