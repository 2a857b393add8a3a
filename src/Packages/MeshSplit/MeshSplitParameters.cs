namespace Vexa.Packages.MeshSplit;

/// <summary>How a mesh is cut into grid pieces. Shared by reference: the splitter may lower <see cref="UvChannels"/>.</summary>
public sealed class MeshSplitParameters
{
    /// <summary>Edge of a grid cell, in the mesh's local units.</summary>
    public float GridSize = 16f;

    public bool SplitAxisX = true;
    public bool SplitAxisY = true;
    public bool SplitAxisZ = true;

    public bool UseParentLayer = true;
    /// <summary>Kept for scene data; the engine has no per-object static flag to copy.</summary>
    public bool UseParentStaticFlag = true;
    public bool UseParentMeshRendererSettings = true;

    public bool UseVertexNormals;
    public bool UseVertexColors;
    /// <summary>UV channels to carry (0 = none). Our meshes have one.</summary>
    public int UvChannels = 1;

    public bool GenerateColliders;
    public bool UseConvexColliders;
}
