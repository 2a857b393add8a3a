namespace Vexa.Engine.Rendering;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh, submesh i with material i.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    internal Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.sharedMesh;

    public override Bounds bounds => Mesh is { } m ? m.bounds.Transformed(transform.localToWorldMatrix) : new Bounds(transform.position, default);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _filter = null;
    }
}
