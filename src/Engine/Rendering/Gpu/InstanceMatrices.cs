using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>A reused buffer of per-instance matrices in the column order raylib's instanced draw uploads.</summary>
internal sealed class InstanceMatrices
{
    private Matrix4x4[] _buffer = new Matrix4x4[256];

    /// <summary>The row-vector world matrices of <paramref name="list"/>, transposed; valid up to list.Count.</summary>
    public Matrix4x4[] Fill(List<Matrix4x4> list)
    {
        if (_buffer.Length < list.Count) _buffer = new Matrix4x4[list.Count * 2];
        for (int i = 0; i < list.Count; i++) _buffer[i] = Matrix4x4.Transpose(list[i]);
        return _buffer;
    }
}
