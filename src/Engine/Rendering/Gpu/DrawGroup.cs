using System.Numerics;
using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>One visible instance: where it stands and the material it was given (its colour may differ from the group's).</summary>
internal readonly record struct DrawInstance(Matrix4x4 World, Material? Material);

/// <summary>The visible instances of one (mesh, submesh, material) this frame, kept near-first for the depth test.</summary>
internal sealed class DrawGroup
{
    private readonly List<float> _distances = new();
    private readonly List<DrawInstance> _items = new();

    public int Count => _items.Count;

    /// <summary>Squared distance of the nearest instance, to order groups front to back.</summary>
    public float Nearest { get; private set; } = float.MaxValue;

    public ReadOnlySpan<DrawInstance> Items => CollectionsMarshal.AsSpan(_items);

    public void Clear()
    {
        _distances.Clear();
        _items.Clear();
        Nearest = float.MaxValue;
    }

    public void Add(Matrix4x4 world, float distanceSq, Material? material = null)
    {
        _distances.Add(distanceSq);
        _items.Add(new DrawInstance(world, material));
        if (distanceSq < Nearest) Nearest = distanceSq;
    }

    /// <summary>Near instances first, so the pixels they hide are rejected before shading.</summary>
    public void SortNearFirst() => CollectionsMarshal.AsSpan(_distances).Sort(CollectionsMarshal.AsSpan(_items));
}
