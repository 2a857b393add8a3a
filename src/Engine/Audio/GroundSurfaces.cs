using System.Runtime.CompilerServices;

namespace Vexa.Engine.Audio;

/// <summary>Ground that does not sound like asphalt: scenes mark their dirt and gravel colliders here.</summary>
public static class GroundSurfaces
{
    private static readonly ConditionalWeakTable<Collider, Box> Marked = new();

    private sealed record Box(GroundSurface Surface);

    public static void Mark(Collider collider, GroundSurface surface) => Marked.AddOrUpdate(collider, new Box(surface));

    public static GroundSurface Of(Collider? collider) =>
        collider != null && Marked.TryGetValue(collider, out var box) ? box.Surface : GroundSurface.Asphalt;
}
