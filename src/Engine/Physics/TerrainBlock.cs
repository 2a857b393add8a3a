using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// A square block of height-field cells as one proxy in Jitter2's dynamic tree: the broad phase
/// pairs it with nearby shapes (contacts come from <see cref="TerrainContacts"/>) and rays walk its cells.
/// </summary>
internal sealed class TerrainBlock : IDynamicTreeProxy, IRayCastable, IColliderShape
{
    public const int Cells = 32;

    // Rays that start on the surface, and bodies resting on it, must still reach the box.
    private const float Margin = 0.05f;

    private readonly TerrainCollider _owner;
    private JBoundingBox _local;
    private JBoundingBox _world;

    public TerrainBlock(TerrainCollider owner, ulong id, int x0, int y0, int x1, int y1)
    {
        _owner = owner;
        Id = id;
        (X0, Y0, X1, Y1) = (x0, y0, x1, y1);
    }

    /// <summary>Names the block's arbiters (with each shape's id).</summary>
    public ulong Id { get; }

    /// <summary>Cell range [X0, X1) × [Y0, Y1).</summary>
    public int X0 { get; }
    public int Y0 { get; }
    public int X1 { get; }
    public int Y1 { get; }

    public Collider Owner => _owner;
    public TerrainCollider Terrain => _owner;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => _world;

    /// <summary>Recomputes the box from the heights and the field's corner; true when it changed.</summary>
    public bool UpdateBounds(TerrainData data, in JVector origin)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int y = Y0; y <= Y1; y++)
            for (int x = X0; x <= X1; x++)
            {
                float h = data.Sample(x, y);
                if (h < min) min = h;
                if (h > max) max = h;
            }
        var scale = _owner.Scale;
        var local = new JBoundingBox(
            new JVector(X0 * scale.X, min * scale.Y - Margin, Y0 * scale.Z),
            new JVector(X1 * scale.X, max * scale.Y + Margin, Y1 * scale.Z));
        var world = new JBoundingBox(local.Min + origin, local.Max + origin);
        bool changed = !world.Min.Equals(_world.Min) || !world.Max.Equals(_world.Max);
        (_local, _world) = (local, world);
        return changed;
    }

    public bool Touches(int cx0, int cy0, int cx1, int cy1) => cx0 < X1 && cx1 > X0 && cy0 < Y1 && cy1 > Y0;

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var data = _owner.terrainData;
        normal = JVector.Zero;
        lambda = 0f;
        if (data == null) return false;
        var local = origin - _owner.Origin;
        return TerrainGeometry.RayCells(data, _owner.Scale, _local, X0, Y0, X1, Y1, local, direction, out lambda, out normal);
    }
}
