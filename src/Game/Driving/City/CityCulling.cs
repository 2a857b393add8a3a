using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Packages.MeshSplit;

namespace Vexa.Game.Driving.City;

/// <summary>Cuts the city's merged meshes into grid pieces so the renderer culls them piece by piece.</summary>
public static class CityCulling
{
    /// <summary>
    /// Edge of a piece, in metres: about three blocks. The city's pieces are light (a few hundred triangles), so each
    /// draw call costs more than its triangles; larger pieces still leave what is behind the camera of a larger city out.
    /// </summary>
    public const float PieceSize = 224f;

    /// <summary>Off only to measure what the pieces save (the culling benchmark's --no-split).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Splits every merged mesh directly under <paramref name="root"/>; returns how many pieces were made.</summary>
    public static int Split(Transform root)
    {
        int pieces = 0;
        if (!Enabled) return 0;
        foreach (var batch in root.children.Where(c => c.gameObject.name == StaticBatching.BatchName).ToArray())
        {
            var split = batch.gameObject.AddComponent<MeshSplitController>();
            split.Parameters = new MeshSplitParameters
            {
                GridSize = PieceSize,
                SplitAxisY = false,
                UseVertexNormals = true,
                UseVertexColors = true,
            };
            if (split.Split()) pieces += split.Pieces.Count;
        }
        return pieces;
    }
}
