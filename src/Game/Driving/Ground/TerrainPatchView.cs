/*
 * Turns the Terrain's height field on the same object into a visible mesh. TerrainDeformation
 * calls MarkDirty after lowering heights, and LateUpdate then refreshes the mesh at most once a
 * frame, however many tyres pressed. The first pass builds the mesh and keeps the starting
 * heights; later ones replace vertices and colours but keep the triangles. Width is used for both
 * directions, so the field must be square.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>Draws a landscape's height field as a mesh and follows its edits (the tyres' ruts).</summary>
public sealed class TerrainPatchView : Behaviour
{
    private Mesh? _mesh;
    private bool _dirty = true;
    private float[,]? _original;

    public void MarkDirty() => _dirty = true;

    protected override void LateUpdate()
    {
        // With no terrain data yet, the flag stays set and the next frame tries again.
        if (!_dirty || GetComponent<Terrain>()?.terrainData is not { } data) return;
        _dirty = false;
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        if (_mesh == null)
        {
            // Must be read before later edits are drawn, since darkening is measured against it.
            _original = data.GetHeights(0, 0, data.heightmapWidth, data.heightmapHeight);
            _mesh = Build(data);
            _mesh.MarkDynamic();
            filter.sharedMesh = _mesh;
            return;
        }
        _mesh.vertices = Vertices(data);
        _mesh.colors = Darkened(data, _original!);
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
                // Corners of one cell, in the row-by-row order Vertices uses: with n = 97, x = 2,
                // y = 1 they are 99, 100, 196 and 197.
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

    /// <summary>Pressed soil is wetter and darker: the deeper below where it started, the darker (full at 6 cm).</summary>
    private static Color[] Darkened(TerrainData data, float[,] original)
    {
        int n = data.heightmapWidth;
        var now = data.GetHeights(0, 0, n, n);
        var c = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Height fractions are turned into metres by size.Y first. A 3 cm rut gives 0.75
                // brightness, 6 cm or more gives 0.5, and raised ground stays at 1.
                float k = 1f - 0.5f * Mathf.Clamp01((original[y, x] - now[y, x]) * data.size.Y / 0.06f);
                c[y * n + x] = new Color(k, k, k, 1f);
            }
        return c;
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
