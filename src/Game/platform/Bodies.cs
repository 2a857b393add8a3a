using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>Null-safe access to the attached physics world; without one there are no bodies and no hits.</summary>
public static class Bodies
{
    private static IBodies? W => Runtime.HasCurrent ? Runtime.Current.Services.Get<IBodies>() : null;

    public static IBody? Of(GameObject? go) => EngineObject.IsAlive(go) ? W?.BodyOf(go!) : null;

    public static Vector3 Gravity => W?.Gravity ?? new Vector3(0f, -9.81f, 0f);

    public static bool Raycast(Vector3 origin, Vector3 direction, out Vector3 point, out float distance)
    {
        point = Vector3.Zero;
        distance = 0f;
        return W?.Raycast(origin, direction, out point, out distance) ?? false;
    }

    public static (Vector3 Min, Vector3 Max)? BoundsOf(Collider? c) => EngineObject.IsAlive(c) ? W?.BoundsOf(c!) : null;
}
