using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>
/// Draws a landscape's height field as a mesh and follows its edits (the tyres' ruts). Past
/// <see cref="FarDistance"/> a mesh of every fourth sample stands in: the ruts are specks from there.
/// </summary>
public sealed class TerrainPatchView : Behaviour
{
    public const float FarDistance = 60f;
    private const int FarStride = 4;
    private Mesh? _mesh, _far;
    private bool _dirty = true;
    private float[,]? _original;

    public void MarkDirty() => _dirty = true;

    protected override void LateUpdate()
    {
        if (!_dirty || GetComponent<Terrain>()?.terrainData is not { } data) return;
        _dirty = false;
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        if (_mesh == null)
        {
            _original = data.GetHeights(0, 0, data.heightmapWidth, data.heightmapHeight);
            _mesh = Build(data);
            _mesh.MarkDynamic();
            if ((data.heightmapWidth - 1) % FarStride == 0 && data.heightmapWidth > FarStride * 2)
            {
                _far = Build(data, FarStride);
                _far.MarkDynamic();
                _mesh.SetFarVersion(_far, FarDistance);
            }
            filter.sharedMesh = _mesh;
            return;
        }
        Refresh(_mesh, data, 1);
        if (_far != null) Refresh(_far, data, FarStride);
    }

    private void Refresh(Mesh mesh, TerrainData data, int stride)
    {
        mesh.vertices = Vertices(data, stride);
        mesh.colors = Darkened(data, _original!, stride);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    /// <summary>The mesh of every <paramref name="stride"/>-th sample each way (the height field's side less one must divide by it).</summary>
    public static Mesh Build(TerrainData data, int stride = 1)
    {
        int n = (data.heightmapWidth - 1) / stride + 1;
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
                uv[y * n + x] = new Vector2(x * stride / 8f, y * stride / 8f);
        var mesh = new Mesh(stride == 1 ? "Landscape" : "Landscape far") { vertices = Vertices(data, stride), uv = uv };
        mesh.triangles = tris.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Pressed soil is wetter and darker: the deeper below where it started, the darker (full at 6 cm).</summary>
    private static Color[] Darkened(TerrainData data, float[,] original, int stride)
    {
        int n = (data.heightmapWidth - 1) / stride + 1;
        var c = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int sx = x * stride, sy = y * stride;
                // only the samples this mesh shows are read, not a copy of the whole field per mesh
                float k = 1f - 0.5f * Mathf.Clamp01((original[sy, sx] * data.size.Y - data.GetHeight(sx, sy)) / 0.06f);
                c[y * n + x] = new Color(k, k, k, 1f);
            }
        return c;
    }

    private static Vector3[] Vertices(TerrainData data, int stride)
    {
        int n = (data.heightmapWidth - 1) / stride + 1;
        var scale = data.heightmapScale;
        var v = new Vector3[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                v[y * n + x] = new Vector3(x * stride * scale.X, data.GetHeight(x * stride, y * stride), y * stride * scale.Z);
        return v;
    }
}
