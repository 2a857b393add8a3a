using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>A soft dirt mesh: wherever an object tagged "DirtRoad" (a tyre) stays in its trigger, the vertices within <see cref="radius"/> sink.</summary>
public sealed class DeformableGO : Behaviour
{
    public const string PressTag = "DirtRoad";

    public float maxDeformDelta = 1f;
    public float radius = 0.5f;
    public MeshFilter? mf;
    public Vector3[] vertices = [];
    public Transform? trans;

    protected override void Awake()
    {
        trans = transform;
        mf = GetComponent<MeshFilter>();
        if (mf?.sharedMesh is not { } source) return;
        var copy = MeshCopy.Of(source);
        copy.MarkDynamic();
        if (source.farVersion is { } far) copy.SetFarVersion(far, source.farDistance); // dents are not seen from there
        mf.sharedMesh = copy;
        vertices = copy.vertices;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(PressTag)) Press(other.transform.position, -Vector3.UnitY);
    }

    /// <summary>Moves every vertex within the radius (local units, inclusive) by the direction × the step.</summary>
    public void Press(Vector3 worldPoint, Vector3 direction)
    {
        if (mf?.sharedMesh is not { } mesh || trans == null) return;
        var p = trans.InverseTransformPoint(worldPoint);
        bool moved = false;
        for (int i = 0; i < vertices.Length; i++)
            if (Vector3.Distance(p, vertices[i]) <= radius)
            {
                vertices[i] += direction * maxDeformDelta;
                moved = true;
            }
        if (!moved) return;
        mesh.vertices = vertices;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }
}
