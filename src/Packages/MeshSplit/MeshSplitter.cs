using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.MeshSplit;

/// <summary>
/// Cuts a mesh by a regular grid: each triangle goes to the grid point nearest its centroid, and each
/// point becomes one piece. Pieces share no vertices (three per triangle) and use 32-bit indices, so a
/// cell of any size stays addressable.
/// </summary>
public sealed class MeshSplitter
{
    private readonly MeshSplitParameters _parameters;
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private readonly List<Vector2[]> _uvChannels = new();
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    // Insertion order is the order cells first receive a triangle; Dictionary alone does not promise it after removals, and we never remove.
    private readonly Dictionary<CellKey, List<int>> _pointIndicesMap = new();
    private readonly List<CellKey> _order = new();

    public MeshSplitter(MeshSplitParameters parameters) => _parameters = parameters;

    /// <summary>The pieces, in the order their cells first received a triangle.</summary>
    public List<(CellKey key, Mesh mesh)> Split(Mesh mesh)
    {
        CopyMeshData(mesh);
        MapTrianglesToCells();
        return BuildPieces();
    }

    private void CopyMeshData(Mesh mesh)
    {
        _vertices = mesh.vertices;
        _indices = mesh.triangles;
        _normals = _parameters.UseVertexNormals ? mesh.normals : [];
        _colors = _parameters.UseVertexColors ? mesh.colors : [];
        _uvChannels.Clear();
        for (int c = 0; c < _parameters.UvChannels; c++)
        {
            var uv = UvChannel(mesh, c);
            if (uv.Length == 0)
            {
                Debug.LogWarning($"Mesh split parameters have more uv channels ({_parameters.UvChannels}) than mesh. Changing uv channels to {c}");
                _parameters.UvChannels = c;
                break;
            }
            _uvChannels.Add(uv);
        }
    }

    // Our meshes carry a single UV set; further channels read as empty.
    private static Vector2[] UvChannel(Mesh mesh, int channel) => channel == 0 ? mesh.uv : [];

    private void MapTrianglesToCells()
    {
        _pointIndicesMap.Clear();
        _order.Clear();
        for (int i = 0; i + 2 < _indices.Length; i += 3)
        {
            var centroid = (_vertices[_indices[i]] + _vertices[_indices[i + 1]] + _vertices[_indices[i + 2]]) / 3f;
            var key = KeyOf(centroid, _parameters);
            if (!_pointIndicesMap.TryGetValue(key, out var list))
            {
                _pointIndicesMap[key] = list = new List<int>();
                _order.Add(key);
            }
            list.Add(_indices[i]);
            list.Add(_indices[i + 1]);
            list.Add(_indices[i + 2]);
        }
    }

    /// <summary>The grid point nearest <paramref name="centroid"/> on each cut axis (halves to the even cell), 0 on the others.</summary>
    public static CellKey KeyOf(Vector3 centroid, MeshSplitParameters p) =>
        new(Axis(p.SplitAxisX, centroid.X, p.GridSize), Axis(p.SplitAxisY, centroid.Y, p.GridSize), Axis(p.SplitAxisZ, centroid.Z, p.GridSize));

    private static int Axis(bool cut, float value, float grid)
    {
        if (!cut) return 0;
        float snapped = MathF.Round(value / grid, MidpointRounding.ToEven) * grid;
        return (int)MathF.Round(snapped, MidpointRounding.ToEven);
    }

    private List<(CellKey, Mesh)> BuildPieces()
    {
        var pieces = new List<(CellKey, Mesh)>(_order.Count);
        foreach (var key in _order)
        {
            var source = _pointIndicesMap[key];
            int n = source.Count;
            var positions = new Vector3[n];
            var triangles = new int[n];
            var uvs = _uvChannels.Select(_ => new Vector2[n]).ToList();
            bool normals = _parameters.UseVertexNormals && _normals.Length > 0;
            bool colors = _parameters.UseVertexColors && _colors.Length > 0;
            var ns = normals ? new Vector3[n] : null;
            var cs = colors ? new Color[n] : null;
            for (int k = 0; k < n; k++)
            {
                int v = source[k];
                positions[k] = _vertices[v];
                triangles[k] = k;
                for (int c = 0; c < uvs.Count; c++) uvs[c][k] = _uvChannels[c][v];
                if (ns != null) ns[k] = _normals[v];
                if (cs != null) cs[k] = _colors[v];
            }
            var mesh = new Mesh("Submesh " + key) { vertices = positions };
            mesh.triangles = triangles;
            if (ns != null) mesh.normals = ns;
            if (cs != null) mesh.colors = cs;
            if (uvs.Count > 0) mesh.uv = uvs[0];
            mesh.RecalculateBounds();
            pieces.Add((key, mesh));
        }
        return pieces;
    }
}
