using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Driving.City;

/// <summary>
/// What closes the city off beyond its wall: a ring of green hills on the verge and, behind them, a
/// hazy skyline of far towers, so no street ends in empty sky. Nothing out there can be reached, so none
/// of it is solid; it is merged with the rest of the city into a few draw calls.
/// </summary>
public static class CityEdge
{
    private static readonly Mesh HillMesh = MeshFactory.Sphere(1f, 8, 16);
    private static readonly Mesh TowerMesh = MeshFactory.Box(Vector3.One);

    /// <param name="half">Half the width of the city up to its outer roads.</param>
    public static void Build(Transform city, float half)
    {
        var edge = LevelKit.Group(city, "CityEdge");
        uint seed = 2024;
        // hills from just behind the wall out to the ground's edge, overlapping so they read as one range
        for (int side = 0; side < 4; side++)
            for (float along = -half - 80f; along <= half + 80f; along += 34f)
            {
                float depth = half + 55f + Rand(ref seed) * 40f;
                float rx = 28f + Rand(ref seed) * 18f, ry = 10f + Rand(ref seed) * 22f;
                var at = Around(side, along, depth) + new Vector3(0, -ry * 0.35f, 0);
                Piece(edge.transform, "Hill", HillMesh, CityMaterials.Hill, at, new Vector3(rx, ry, rx * 0.8f), side * 90f);
            }
        // a skyline further out, seen over the hills
        for (int side = 0; side < 4; side++)
            for (float along = -half - 60f; along <= half + 60f; along += 26f + Rand(ref seed) * 20f)
            {
                float h = 45f + Rand(ref seed) * 70f, w = 14f + Rand(ref seed) * 14f;
                var at = Around(side, along, half + 150f + Rand(ref seed) * 60f) + new Vector3(0, h / 2f - 2f, 0);
                Piece(edge.transform, "FarTower", TowerMesh, CityMaterials.FarTower, at, new Vector3(w, h, w), side * 90f);
            }
    }

    private static Vector3 Around(int side, float along, float depth) => side switch
    {
        0 => new Vector3(along, 0f, depth),
        1 => new Vector3(depth, 0f, along),
        2 => new Vector3(along, 0f, -depth),
        _ => new Vector3(-depth, 0f, along),
    };

    private static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, float yaw)
    {
        var go = LevelKit.Shape(parent, name, mesh, material, at, Rotation.Euler(0f, yaw, 0f));
        go.transform.localScale = scale;
    }

    private static float Rand(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s & 0xFFFFFF) / (float)0x1000000;
    }
}
