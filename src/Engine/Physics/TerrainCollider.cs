using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// A static height-field collider. The field starts at the object's position and runs along +X
/// and +Z (rotation and scale are ignored). It is a few dozen block proxies in Jitter2's tree, not
/// one shape per triangle: contacts are made only for the triangles under nearby bodies and rays
/// walk the grid, so a height edit is an array write plus a bounds update.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? _data;
    private TerrainBlock[]? _blocks;
    private bool _reshaped = true;
    private bool _subscribed;
    private readonly List<IDynamicTreeProxy> _nearby = new();
    private readonly List<TerrainBlock> _touched = new();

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

    /// <summary>The field's corner in world space, as of the last build or step.</summary>
    internal JVector Origin { get; private set; }

    /// <summary>Cell size along x and z, and the height of 1.0 along y.</summary>
    internal JVector Scale { get; private set; }

    /// <summary>The static body the terrain's contacts are made against (it has no shapes).</summary>
    internal RigidBody? Body { get; private set; }

    internal override void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into) { }

    internal override void RebuildStatic(PhysicsWorld world)
    {
        if (_reshaped) DestroyStatic(world);
        _reshaped = false;
        if (_data == null || _blocks != null) return;
        var w = world.World;
        int cells = _data.heightmapResolution - 1;
        Body = w.CreateRigidBody();
        Body.MotionType = MotionType.Static;
        Body.Tag = this;
        Origin = transform.position.ToJ();
        Body.Position = Origin;
        Scale = _data.heightmapScale.ToJ();
        _blocks = CreateBlocks(cells, Jitter2.World.RequestId(BlockCount(cells)).Item1);
        foreach (var block in _blocks)
        {
            block.UpdateBounds(_data, Origin);
            w.DynamicTree.AddProxy(block, false);
        }
    }

    internal override bool SyncStatic()
    {
        if (_blocks == null || _world == null || transform.position.ToJ().Equals(Origin)) return false;
        Origin = transform.position.ToJ();
        Body!.Position = Origin;
        foreach (var block in _blocks)
            if (block.UpdateBounds(_data!, Origin)) _world.World.DynamicTree.Update(block);
        return true;
    }

    internal override void DestroyStatic(PhysicsWorld world)
    {
        var w = world.World;
        if (_blocks != null && !w.IsDisposed)
            foreach (var block in _blocks) w.DynamicTree.RemoveProxy(block);
        if (Body != null && !w.IsDisposed) w.Remove(Body);
        _blocks = null;
        Body = null;
        _shapes.Clear();
    }

    internal override Bounds WorldBounds()
    {
        if (_blocks == null || _blocks.Length == 0) return base.WorldBounds();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var block in _blocks)
        {
            min = Vector3.Min(min, block.WorldBoundingBox.Min.ToV());
            max = Vector3.Max(max, block.WorldBoundingBox.Max.ToV());
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        return b;
    }

    internal override Vector3 ClosestPointOn(Vector3 position)
    {
        if (_blocks == null || _data == null) return position;
        return TerrainClosestPoint.Find(this, _data, position);
    }

    protected internal override void OnDestroy() => Unsubscribe();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _blocks = null;
        Body = null;
        _reshaped = true;
        _subscribed = false;
        Subscribe();
    }

    private static int BlockCount(int cells)
    {
        int n = (cells + TerrainBlock.Cells - 1) / TerrainBlock.Cells;
        return n * n;
    }

    private TerrainBlock[] CreateBlocks(int cells, ulong firstId)
    {
        int n = (cells + TerrainBlock.Cells - 1) / TerrainBlock.Cells;
        var blocks = new TerrainBlock[n * n];
        for (int by = 0; by < n; by++)
            for (int bx = 0; bx < n; bx++)
            {
                int x0 = bx * TerrainBlock.Cells, y0 = by * TerrainBlock.Cells;
                blocks[by * n + bx] = new TerrainBlock(this, firstId + (ulong)(by * n + bx), x0, y0,
                    Math.Min(x0 + TerrainBlock.Cells, cells), Math.Min(y0 + TerrainBlock.Cells, cells));
            }
        return blocks;
    }

    private void OnHeightsChanged(int x, int y, int w, int h)
    {
        if (_blocks == null || _world == null || _data == null) return;
        var tree = _world.World.DynamicTree;
        // A sample belongs to the cells on both of its sides.
        int cx0 = x - 1, cy0 = y - 1, cx1 = x + w, cy1 = y + h;
        _touched.Clear();
        foreach (var block in _blocks)
        {
            if (!block.Touches(cx0, cy0, cx1, cy1)) continue;
            _touched.Add(block);
            if (block.UpdateBounds(_data, Origin)) tree.Update(block);
        }
        ReleaseBodiesOver(cx0, cy0, cx1, cy1);
    }

    /// <summary>
    /// Bodies over edited ground lose their terrain contacts (which hold them where the old surface
    /// was: a resting contact never drifts apart by itself) and wake, so they settle on the new one.
    /// </summary>
    private void ReleaseBodiesOver(int cx0, int cy0, int cx1, int cy1)
    {
        var world = _world!.World;
        var min = Origin + new JVector(cx0 * Scale.X, -1e6f, cy0 * Scale.Z);
        var max = Origin + new JVector(cx1 * Scale.X, 1e6f, cy1 * Scale.Z);
        var box = new JBoundingBox(min, max);
        _nearby.Clear();
        world.DynamicTree.Query(_nearby, box);
        foreach (var proxy in _nearby)
        {
            if (proxy is not RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic } body } shape) continue;
            foreach (var block in _touched)
                if (world.GetArbiter(block.Id, shape.ShapeId, out var arbiter)) world.Remove(arbiter);
            if (!body.IsActive) body.SetActivationState(true);
        }
    }

    private void OnReshaped()
    {
        _reshaped = true;
        MarkShapesDirty();
    }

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
