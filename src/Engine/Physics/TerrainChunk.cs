/*
 * Turns a range of height samples into triangle shapes on one static body. A new chunk has an
 * empty body and starts dirty; Rebuild replaces the shapes and clears the flag. Touches tells
 * whether a cell range overlaps the chunk, and Destroy takes the body out of the world.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// A square block of height-field cells with its own static body, so an edit rebuilds only the
/// triangles of the blocks it touches.
/// </summary>
internal sealed class TerrainChunk
{
    public const int Cells = 16;

    private readonly int _x0, _y0, _x1, _y1; // cell range [x0, x1) × [y0, y1)

    public TerrainChunk(World world, TerrainCollider owner, int x0, int y0, int x1, int y1)
    {
        (_x0, _y0, _x1, _y1) = (x0, y0, x1, y1);
        Body = world.CreateRigidBody();
        Body.MotionType = MotionType.Static;
        Body.Tag = owner;
    }

    public RigidBody Body { get; }
    public List<RigidBodyShape> Shapes { get; } = new();
    public bool Dirty { get; set; } = true;

    public void Rebuild(TerrainCollider owner, TerrainData data, JVector position)
    {
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        Shapes.Clear();
        Body.Position = position;
        var scale = data.heightmapScale;
        // Cells need samples on both sides, so 16 cells take 17 samples per side, and adjoining
        // chunks share their border samples.
        int w = _x1 - _x0 + 1, h = _y1 - _y0 + 1;
        var vertices = new JVector[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int sx = _x0 + x, sy = _y0 + y;
            // Offsets count from the whole field's corner, not the chunk's, so position must be
            // that corner.
            vertices[y * w + x] = new JVector(sx * scale.X, data.Sample(sx, sy) * scale.Y, sy * scale.Z);
        }
        var indices = new int[(w - 1) * (h - 1) * 6];
        int k = 0;
        for (int y = 0; y < h - 1; y++)
        for (int x = 0; x < w - 1; x++)
        {
            // With w = 17, cell (0, 1) gives a = 17, b = 18, c = 34, d = 35.
            int a = y * w + x, b = a + 1, c = a + w, d = c + 1;
            // Counter-clockwise seen from above: the triangles face up.
            indices[k++] = a; indices[k++] = c; indices[k++] = b;
            indices[k++] = b; indices[k++] = c; indices[k++] = d;
        }
        var mesh = new TriangleMesh(vertices, indices, true);
        for (int i = 0; i < mesh.Indices.Length; i++) Shapes.Add(new ColliderTriangleShape(owner, mesh, i));
        if (Shapes.Count > 0) Body.AddShapes(Shapes, MassInertiaUpdateMode.Preserve);
        Dirty = false;
    }

    /// <summary>
    /// Both ranges are half-open: cells [0, 16) do not touch a chunk that starts at 16.
    /// </summary>
    public bool Touches(int cx0, int cy0, int cx1, int cy1) => cx0 < _x1 && cx1 > _x0 && cy0 < _y1 && cy1 > _y0;

    public void Destroy(World world)
    {
        if (!world.IsDisposed) world.Remove(Body);
    }
}
