using System.Runtime.CompilerServices;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>Ground that does not sound like asphalt: scenes mark their dirt and gravel colliders here.</summary>
public static class TyreSurfaces
{
    private static readonly ConditionalWeakTable<Collider, Box> Marked = new();

    private sealed record Box(TyreSurface Surface);

    public static void Mark(Collider collider, TyreSurface surface) => Marked.AddOrUpdate(collider, new Box(surface));

    public static TyreSurface Of(Collider? collider) =>
        collider != null && Marked.TryGetValue(collider, out var box) ? box.Surface : TyreSurface.Asphalt;
}
