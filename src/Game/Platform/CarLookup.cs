using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>Finding the car behind a collider and telling the local player's car from other players' copies.</summary>
public static class CarLookup
{
    public const string CarTag = "Araba";
    public const string SpawnPointName = "SpawnPoint";

    /// <summary>The car root: body colliders sit two levels below it.</summary>
    public static GameObject? RootOf(Component? collider) => Ancestor(collider?.transform, 2)?.gameObject;

    /// <summary>A car counts as local unless its networked component is on and owned by someone else.</summary>
    public static bool IsLocal(GameObject? carRoot)
    {
        if (!EngineObject.IsAlive(carRoot)) return false;
        var net = carRoot!.GetComponent<INetworkedCar>();
        return net == null || !net.enabled || net.isMine;
    }

    public static bool IsLocalCarCollider(Component? collider) =>
        collider != null && collider.CompareTag(CarTag) && IsLocal(RootOf(collider));

    /// <summary>
    /// The rigid body of the car under the spawn point: of the ancestors 2, 3 and 4 levels up, each one
    /// named "SpawnPoint" gives the body of its child on the way; a later match replaces an earlier one.
    /// </summary>
    public static Rigidbody? BodyBelowSpawnPoint(Component collider)
    {
        Rigidbody? found = null;
        for (int up = 2; up <= 4; up++)
        {
            var a = Ancestor(collider.transform, up);
            if (a == null || a.name != SpawnPointName) continue;
            var below = Ancestor(collider.transform, up - 1);
            if (below?.gameObject.GetComponent<Rigidbody>() is { } b) found = b;
        }
        return found;
    }

    public static Transform? Ancestor(Transform? t, int levels)
    {
        for (int i = 0; i < levels && t != null; i++) t = t.parent;
        return t;
    }
}
