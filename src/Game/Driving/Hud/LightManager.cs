using Vexa.Engine;

namespace Vexa.Game.Driving.Hud;

/// <summary>Which crossroads a street's traffic lights belong to; read by the traffic lights, no behaviour of its own.</summary>
public sealed class LightManager : Behaviour
{
    public bool TCrossroad;
    public bool standardCrossroad;
}
