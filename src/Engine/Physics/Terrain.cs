using System.Numerics;

namespace Vexa.Engine;

/// <summary>A landscape: the object's position is the height field's corner; pairs with a <see cref="TerrainCollider"/>.</summary>
public sealed class Terrain : Behaviour
{
    public TerrainData? terrainData;

    /// <summary>The first active landscape of the current runtime.</summary>
    public static Terrain? activeTerrain => GameObject.FindObjectOfType<Terrain>();

    public Vector3 GetPosition() => transform.position;

    /// <summary>Height of the surface in world units above the landscape's base at a world position (x, z).</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (terrainData == null) return 0f;
        var rel = worldPosition - transform.position;
        var size = terrainData.size;
        return terrainData.GetInterpolatedHeight(rel.X / size.X, rel.Z / size.Z);
    }
}
