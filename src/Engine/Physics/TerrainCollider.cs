using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vexa.Engine;

/// <summary>
/// A static height-field collider. The field starts at the object's position and runs along +X
/// and +Z (rotation and scale are ignored); height edits rebuild only the blocks they touch.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? _data;
    private TerrainChunk[]? _chunks;
    private bool _reshaped = true;
    private Vector3 _builtAt;

    public TerrainData? terrainData
    {
        get => _data;
        set
        {
            if (ReferenceEquals(_data, value)) return;
            Unsubscribe();
            _data = value;
            Subscribe();
            OnReshaped();
        }
    }

    internal override bool AlwaysStatic => true;
    internal override bool HasVolume => false;

    internal override IEnumerable<RigidBodyShape> AllShapes =>
        _chunks?.SelectMany(c => c.Shapes) ?? Enumerable.Empty<RigidBodyShape>();

    internal override void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into) { }

    internal override void RebuildStatic(PhysicsWorld world)
    {
        if (_reshaped) DestroyChunks(world);
        _reshaped = false;
        if (_data == null) return;
        _chunks ??= CreateChunks(world);
        _builtAt = transform.position;
        foreach (var chunk in _chunks)
            if (chunk.Dirty) chunk.Rebuild(this, _data, _builtAt.ToJ());
    }

    internal override bool SyncStatic()
    {
        if (_chunks == null || transform.position == _builtAt) return false;
        _builtAt = transform.position;
        foreach (var chunk in _chunks) chunk.Body.Position = _builtAt.ToJ();
        return true;
    }

    internal override void DestroyStatic(PhysicsWorld world)
    {
        DestroyChunks(world);
        _shapes.Clear();
    }

    protected internal override void OnDestroy() => Unsubscribe();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _chunks = null;
        _reshaped = true;
        _subscribed = false;
        Subscribe();
    }

    private TerrainChunk[] CreateChunks(PhysicsWorld world)
    {
        int cells = _data!.heightmapResolution - 1;
        int n = (cells + TerrainChunk.Cells - 1) / TerrainChunk.Cells;
        var chunks = new TerrainChunk[n * n];
        for (int cy = 0; cy < n; cy++)
        for (int cx = 0; cx < n; cx++)
        {
            int x0 = cx * TerrainChunk.Cells, y0 = cy * TerrainChunk.Cells;
            chunks[cy * n + cx] = new TerrainChunk(world.World, this, x0, y0,
                Math.Min(x0 + TerrainChunk.Cells, cells), Math.Min(y0 + TerrainChunk.Cells, cells));
        }
        return chunks;
    }

    private void DestroyChunks(PhysicsWorld world)
    {
        if (_chunks == null) return;
        foreach (var c in _chunks) c.Destroy(world.World);
        _chunks = null;
    }

    private void OnHeightsChanged(int x, int y, int w, int h)
    {
        if (_chunks == null) return;
        // A sample belongs to the cells on both of its sides.
        foreach (var chunk in _chunks)
            if (chunk.Touches(x - 1, y - 1, x + w, y + h)) chunk.Dirty = true;
        MarkShapesDirty();
    }

    private void OnReshaped()
    {
        _reshaped = true;
        MarkShapesDirty();
    }

    private bool _subscribed;

    private void Subscribe()
    {
        if (_data == null || _subscribed) return;
        _data.HeightsChanged += OnHeightsChanged;
        _data.Reshaped += OnReshaped;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (_data == null || !_subscribed) return;
        _data.HeightsChanged -= OnHeightsChanged;
        _data.Reshaped -= OnReshaped;
        _subscribed = false;
    }
}
