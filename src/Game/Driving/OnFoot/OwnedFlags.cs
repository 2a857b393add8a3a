using Vexa.Engine;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>Finds the networked flags of a car when they are enabled and this client owns the car.</summary>
public static class OwnedFlags
{
    public static INetworkedCarFlags? Of(GameObject? car)
    {
        if (car == null) return null;
        foreach (var f in car.GetComponents<INetworkedCarFlags>())
            if (f.enabled && f.isMine) return f;
        return null;
    }
}
