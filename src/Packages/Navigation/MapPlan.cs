using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Navigation;

/// <summary>
/// The world seen from above as flat coloured areas (ground, roads, blocks, buildings, parks), painted in
/// order under the markers of a map that does not photograph the ground, such as the big map of a whole city.
/// </summary>
public sealed class MapPlan : Behaviour
{
    private readonly List<(Vector2 Min, Vector2 Max, Color Color)> _areas = [];

    public int Count => _areas.Count;

    /// <summary>An area between two ground corners (world X and Z); later areas are painted over earlier ones.</summary>
    public void Add(Vector3 a, Vector3 b, Color color) =>
        _areas.Add((new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)), color));

    /// <summary>An area around a ground centre with a size along X and Z.</summary>
    public void AddCentred(Vector3 centre, float sizeX, float sizeZ, Color color) =>
        Add(centre - new Vector3(sizeX / 2f, 0f, sizeZ / 2f), centre + new Vector3(sizeX / 2f, 0f, sizeZ / 2f), color);

    /// <summary>The active plan of the running scenes, or null.</summary>
    public static MapPlan? Current() => EnabledSet<MapPlan>.Current.First;

    protected override void OnEnable() => EnabledSet<MapPlan>.Current.Add(this);

    protected override void OnDisable() => EnabledSet<MapPlan>.Current.Remove(this);

    /// <summary>Paints the areas that fall inside the map rectangle; a north-up map draws them as rectangles.</summary>
    public void Paint(IUIPainter p, MapProjection proj, Rect clip, float alpha)
    {
        foreach (var (min, max, color) in _areas)
        {
            var a = proj.ToMap(new Vector3(min.X, 0f, max.Y));
            var b = proj.ToMap(new Vector3(max.X, 0f, min.Y));
            var r = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)).Intersect(clip);
            if (r.width <= 0f || r.height <= 0f) continue;
            p.Rect(r, color.WithAlpha(color.a * alpha));
        }
    }
}
