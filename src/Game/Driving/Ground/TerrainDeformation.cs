using Vexa.Engine;

namespace Vexa.Game.Driving.Ground;

/// <summary>
/// Lowers the landscape under its object a little every physics step: a square of
/// <see cref="size"/> cells around the cell below, by <see cref="desiredHeight"/> (0..1 of the
/// landscape's height). Cells outside the height field are left out, so it works at the edges too.
/// </summary>
public sealed class TerrainDeformation : Behaviour
{
    public Terrain? terr;
    public int hmWidth, hmHeight;
    public int posXInTerrain, posYInTerrain;
    public int size = 1;
    public float desiredHeight = 0.002f;

    protected override void Start()
    {
        terr ??= Terrain.activeTerrain;
        if (terr?.terrainData is not { } data) return;
        hmWidth = data.heightmapWidth;
        hmHeight = data.heightmapHeight;
    }

    protected override void FixedUpdate()
    {
        if (terr == null || terr.IsDestroyed || terr.terrainData is not { } data) return;
        var rel = transform.position - terr.GetPosition();
        posXInTerrain = (int)(rel.X / data.size.X * hmWidth);
        posYInTerrain = (int)(rel.Z / data.size.Z * hmHeight);
        int half = size / 2;
        Lower(data, posXInTerrain - half, posYInTerrain - half, size, desiredHeight);
        terr.GetComponent<TerrainPatchView>()?.MarkDirty();
    }

    /// <summary>Lowers the part of the block at (x, y) of side <paramref name="side"/> that lies inside the field.</summary>
    public static void Lower(TerrainData data, int x, int y, int side, float amount)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(data.heightmapWidth, x + side), y1 = Math.Min(data.heightmapHeight, y + side);
        if (x1 <= x0 || y1 <= y0) return;
        var block = data.GetHeights(x0, y0, x1 - x0, y1 - y0);
        for (int j = 0; j < block.GetLength(0); j++)
            for (int i = 0; i < block.GetLength(1); i++)
                block[j, i] -= amount;
        data.SetHeights(x0, y0, block);
    }
}
