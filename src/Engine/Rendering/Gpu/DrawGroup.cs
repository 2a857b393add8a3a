using System.Numerics;
using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>The visible instances of one (mesh, submesh, material) this frame, kept near-first for the depth test.</summary>
internal sealed class DrawGroup
{
    private readonly List<float> _distances = new();
    private readonly List<Matrix4x4> _matrices = new();

    public int Count => _matrices.Count;

    /// <summary>Squared distance of the nearest instance, to order groups front to back.</summary>
    public float Nearest { get; private set; } = float.MaxValue;

    public List<Matrix4x4> Matrices => _matrices;

    public void Clear()
    {
        _distances.Clear();
        _matrices.Clear();
        Nearest = float.MaxValue;
    }

    public void Add(Matrix4x4 world, float distanceSq)
    {
        _distances.Add(distanceSq);
        _matrices.Add(world);
        if (distanceSq < Nearest) Nearest = distanceSq;
    }

    /// <summary>Near instances first, so the pixels they hide are rejected before shading.</summary>
    public void SortNearFirst() => CollectionsMarshal.AsSpan(_distances).Sort(CollectionsMarshal.AsSpan(_matrices));
}
