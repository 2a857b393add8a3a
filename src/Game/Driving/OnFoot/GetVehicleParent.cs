using Vexa.Engine;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>Names the vehicle an object belongs to (an entry zone, a seat).</summary>
public sealed class GetVehicleParent : Component
{
    public GameObject? vehicle;
}
