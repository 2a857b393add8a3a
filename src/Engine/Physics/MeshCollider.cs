using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// A collider from a vertex list. Convex: the hull of the points (always so on a dynamic body).
/// Otherwise a triangle mesh for static or kinematic use; triangles face the side from which
/// their corners run counter-clockwise: (0,0,0), (0,0,1), (1,0,0) faces +Y. Rays miss the back face.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();
    private bool _convex;
    private bool _warnedConcave;

    public bool convex
    {
        get => _convex;
        set { _convex = value; MarkShapesDirty(); }
    }

    public Vector3[] vertices => _vertices;
    public int[] triangles => _triangles;

    /// <summary>Sets the geometry; triangle indices out of range are dropped.</summary>
    public void SetMesh(Vector3[] vertices, int[]? triangles = null)
    {
        _vertices = vertices?.ToArray() ?? Array.Empty<Vector3>();
        _triangles = ValidTriangles(triangles ?? Array.Empty<int>(), _vertices.Length);
        MarkShapesDirty();
    }

    internal override bool HasVolume => _convex || _triangles.Length == 0;

    internal override void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into)
    {
        if (_vertices.Length == 0) return;
        bool hull = _convex || _triangles.Length == 0 || forDynamicBody;
        if (hull && !_convex && _triangles.Length > 0 && !_warnedConcave)
        {
            _warnedConcave = true;
            Debug.LogWarning($"Non-convex MeshCollider on '{name}' under a dynamic Rigidbody is simulated as its convex hull.");
        }
        if (hull) BuildHull(frame, into);
        else BuildTriangles(frame, into);
    }

    private void BuildHull(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var scale = frame.Scale;
        var points = _vertices.Select(v => (v * scale).ToJ()).ToArray();
        var (t, o) = frame.Place(Vector3.Zero, Quaternion.Identity);
        into.Add(new ColliderShape(this, new PointCloudShape(points), t, o));
    }

    private void BuildTriangles(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var points = new JVector[_vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = frame.Point(_vertices[i]);
        var mesh = new TriangleMesh(points, _triangles, true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangleShape(this, mesh, i));
    }

    private static int[] ValidTriangles(int[] tris, int vertexCount)
    {
        var list = new List<int>(tris.Length);
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a < vertexCount && (uint)b < vertexCount && (uint)c < vertexCount) list.AddRange(new[] { a, b, c });
        }
        return list.ToArray();
    }
}
