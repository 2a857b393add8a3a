using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>Draws a landscape's height field as a mesh and follows its edits (the tyres' ruts).</summary>
public sealed class TerrainPatchView : Behaviour
{
    private Mesh? _mesh;
    private bool _dirty = true;

    public void MarkDirty() => _dirty = true;

    protected override void LateUpdate()
    {
        if (!_dirty || GetComponent<Terrain>()?.terrainData is not { } data) return;
        _dirty = false;
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        if (_mesh == null)
        {
            _mesh = Build(data);
            _mesh.MarkDynamic();
            filter.sharedMesh = _mesh;
            return;
        }
        _mesh.vertices = Vertices(data);
        _mesh.RecalculateNormals();
        _mesh.RecalculateBounds();
    }

    public static Mesh Build(TerrainData data)
    {
        int n = data.heightmapWidth;
        var tris = new List<int>((n - 1) * (n - 1) * 6);
        for (int y = 0; y < n - 1; y++)
            for (int x = 0; x < n - 1; x++)
            {
                int a = y * n + x, b = a + 1, c = a + n, d = c + 1;
                // clockwise seen from above
                tris.AddRange([a, c, b, b, c, d]);
            }
        var uv = new Vector2[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                uv[y * n + x] = new Vector2(x / 8f, y / 8f);
        var mesh = new Mesh("Landscape") { vertices = Vertices(data), uv = uv };
        mesh.triangles = tris.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Vector3[] Vertices(TerrainData data)
    {
        int n = data.heightmapWidth;
        var scale = data.heightmapScale;
        var v = new Vector3[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                v[y * n + x] = new Vector3(x * scale.X, data.GetHeight(x, y), y * scale.Z);
        return v;
    }
}
