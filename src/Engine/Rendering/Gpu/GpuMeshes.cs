using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Vexa.Engine.Rendering;

/// <summary>
/// GPU copies of CPU meshes, one raylib mesh per submesh, remade when the mesh's version changes. A copy not
/// drawn for <see cref="GpuCache.IdleFrames"/> frames is released (and made again if the mesh comes back), so
/// the meshes of scenes left behind do not stay in memory for the rest of the session; past the cache's memory
/// budget the least recently drawn go at once.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable, IGpuCachePart
{
    private sealed class Entry
    {
        public int Version = -1;
        public long LastUsed;
        public long Bytes;
        public RlMesh[] Parts = Array.Empty<RlMesh>();
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _idle = new();
    private readonly GpuCache _clock;

    public GpuMeshes(GpuCache clock)
    {
        _clock = clock;
        clock.Register(this);
    }

    public int Count => _entries.Count;

    /// <summary>The uploaded submeshes (an empty part has zero vertices).</summary>
    public RlMesh[] Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var e)) _entries[mesh] = e = new Entry();
        e.LastUsed = _clock.Frame;
        if (e.Version == mesh.version) return e.Parts;
        Unload(e);
        e.Parts = new RlMesh[mesh.subMeshCount];
        for (int s = 0; s < mesh.subMeshCount; s++) e.Parts[s] = Upload(mesh, s);
        e.Version = mesh.version;
        e.Bytes = e.Parts.Sum(p => (long)p.VertexCount * VertexBytes + (p.Indices != null ? p.TriangleCount * 3L * sizeof(ushort) : 0));
        _clock.Added(e.Bytes);
        return e.Parts;
    }

    // Position, normal, uv and colour of one vertex on the GPU.
    private const long VertexBytes = 3 * 4 + 3 * 4 + 2 * 4 + 4;

    public void CollectEntries(List<GpuCacheEntry> into)
    {
        foreach (var (mesh, e) in _entries) into.Add(new GpuCacheEntry(this, mesh, e.LastUsed));
    }

    public void Release(object key)
    {
        if (key is not Mesh mesh || !_entries.Remove(mesh, out var e)) return;
        Unload(e);
    }

    private static RlMesh Upload(Mesh mesh, int sub)
    {
        var tris = mesh.SubmeshSpan(sub);
        var verts = mesh.VertexSpan;
        var rl = new RlMesh();
        if (tris.Length == 0 || verts.Length == 0) return rl;
        // Each submesh gets only the vertices it uses; past the 16-bit index limit it is drawn unindexed.
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        foreach (int i in tris)
            if (!remap.ContainsKey(i)) { remap[i] = order.Count; order.Add(i); }
        bool indexed = order.Count <= ushort.MaxValue;
        if (!indexed) { order.Clear(); foreach (int i in tris) order.Add(i); }
        int n = order.Count;
        rl.VertexCount = n;
        rl.TriangleCount = tris.Length / 3;
        rl.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        rl.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        var normals = mesh.NormalSpan; var uvs = mesh.UvSpan; var cols = mesh.ColorSpan;
        for (int k = 0; k < n; k++)
        {
            int i = order[k];
            var p = verts[i];
            rl.Vertices[k * 3] = p.X; rl.Vertices[k * 3 + 1] = p.Y; rl.Vertices[k * 3 + 2] = p.Z;
            var nn = i < normals.Length ? normals[i] : Vector3.UnitY;
            rl.Normals[k * 3] = nn.X; rl.Normals[k * 3 + 1] = nn.Y; rl.Normals[k * 3 + 2] = nn.Z;
            var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
            rl.TexCoords[k * 2] = uv.X; rl.TexCoords[k * 2 + 1] = 1f - uv.Y; // v up in the engine, down in GL images
            var (r, g, b, a) = (i < cols.Length ? cols[i] : Color.white).ToBytes();
            rl.Colors[k * 4] = r; rl.Colors[k * 4 + 1] = g; rl.Colors[k * 4 + 2] = b; rl.Colors[k * 4 + 3] = a;
        }
        if (indexed)
        {
            rl.Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length * sizeof(ushort)));
            for (int t = 0; t < tris.Length; t++) rl.Indices[t] = (ushort)remap[tris[t]];
        }
        Raylib.UploadMesh(ref rl, mesh.isDynamic);
        return rl;
    }

    /// <summary>Releases the copies no frame has drawn for a while.</summary>
    public void Sweep()
    {
        _idle.Clear();
        foreach (var (mesh, e) in _entries)
            if (_clock.Idle(e.LastUsed)) _idle.Add(mesh);
        foreach (var mesh in _idle)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    private void Unload(Entry e)
    {
        foreach (var p in e.Parts)
            if (p.VertexCount > 0) Raylib.UnloadMesh(p);
        e.Parts = Array.Empty<RlMesh>();
        _clock.Removed(e.Bytes);
        e.Bytes = 0;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
