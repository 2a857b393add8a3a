/*
 * Finds the nearest surface point in two stages. The height straight below or above the position
 * gives a first candidate, whose distance limits the cells that can hold anything nearer. Unless
 * those are too many, their triangles are then measured with the narrow phase and the closest
 * point wins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>Nearest point on a height field: the point straight below or above bounds the search to nearby cells.</summary>
internal static class TerrainClosestPoint
{
    // Past this many cells per side the straight-down point is taken as close enough.
    private const int MaxCells = 64;

    public static Vector3 Find(TerrainCollider terrain, TerrainData data, Vector3 position)
    {
        var origin = terrain.Origin.ToV();
        var scale = terrain.Scale;
        int cells = data.heightmapResolution - 1;
        var rel = position - origin;
        var size = data.size;
        float nx = Math.Clamp(rel.X / size.X, 0f, 1f), nz = Math.Clamp(rel.Z / size.Z, 0f, 1f);
        var best = origin + new Vector3(nx * size.X, data.GetInterpolatedHeight(nx, nz), nz * size.Z);
        float bestDistance = Vector3.Distance(best, position);
        // Nothing nearer can lie further off sideways than bestDistance: with rel.X 10, distance 3
        // and cell size 2, cells 3 to 6 are searched, as x1 = 7 is exclusive.
        int x0 = Cell(rel.X - bestDistance, scale.X, cells), x1 = Cell(rel.X + bestDistance, scale.X, cells) + 1;
        int y0 = Cell(rel.Z - bestDistance, scale.Z, cells), y1 = Cell(rel.Z + bestDistance, scale.Z, cells) + 1;
        if (x1 - x0 > MaxCells || y1 - y0 > MaxCells) return best;
        var point = SupportPrimitives.CreatePoint();
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                for (int k = 0; k < 2; k++)
                {
                    TerrainGeometry.Triangle(data, scale, x, y, k, out var a, out var b, out var c);
                    var centre = (a + b + c) * (1f / 3f);
                    var tri = new TerrainFacet(a - centre, b - centre, c - centre);
                    // Taken relative to position, so the query point sits at zero and onTri needs
                    // position added back.
                    var at = origin + centre.ToV() - position;
                    // No separation means the point touches the triangle, so it is its own closest
                    // point.
                    if (!NarrowPhase.Distance(point, tri, JQuaternion.Identity, at.ToJ(), out _, out var onTri, out _, out float d))
                        return position;
                    if (d >= bestDistance) continue;
                    bestDistance = d;
                    best = onTri.ToV() + position;
                }
        return best;
    }

    /// <summary>
    /// Values off the field land in the border cell.
    /// </summary>
    private static int Cell(float v, float size, int cells) => Math.Clamp((int)MathF.Floor(v / size), 0, cells - 1);
}
