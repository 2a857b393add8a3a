using System.Numerics;

namespace Vexa.Packages.Navigation;

/// <summary>World ground positions to map pixels: centred on a point, north up or turned with a heading.</summary>
public readonly record struct MapProjection(Vector3 Centre, float HeadingDegrees, float Range, Vector2 MapCentre, float MapRadius)
{
    /// <summary>The map point of a world position (screen y grows downwards); far points lie outside the radius.</summary>
    public Vector2 ToMap(Vector3 world)
    {
        var d = new Vector2(world.X - Centre.X, world.Z - Centre.Z);
        float a = -HeadingDegrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var turned = new Vector2(d.X * c + d.Y * s, -d.X * s + d.Y * c);
        float scale = MapRadius / MathF.Max(0.001f, Range);
        return MapCentre + new Vector2(turned.X * scale, -turned.Y * scale);
    }

    public bool IsInside(Vector2 mapPoint, bool round) => round
        ? Vector2.Distance(mapPoint, MapCentre) <= MapRadius
        : MathF.Abs(mapPoint.X - MapCentre.X) <= MapRadius && MathF.Abs(mapPoint.Y - MapCentre.Y) <= MapRadius;
}
