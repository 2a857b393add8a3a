using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>A reused buffer of per-instance matrices in the column order raylib's instanced draw uploads.</summary>
internal sealed class InstanceMatrices
{
    private Matrix4x4[] _buffer = new Matrix4x4[256];

    /// <summary>
    /// The row-vector world matrices of <paramref name="items"/>, transposed; valid up to items.Length. With
    /// <paramref name="tinted"/>, each matrix's unused last column carries one minus its material's colour,
    /// which the instanced shader takes out again (zero there means untinted).
    /// </summary>
    public Matrix4x4[] Fill(ReadOnlySpan<DrawInstance> items, bool tinted = false)
    {
        if (_buffer.Length < items.Length) _buffer = new Matrix4x4[items.Length * 2];
        for (int i = 0; i < items.Length; i++)
        {
            var m = items[i].World;
            if (tinted && items[i].Material is { } mat) Tint(ref m, mat.color);
            _buffer[i] = Matrix4x4.Transpose(m);
        }
        return _buffer;
    }

    /// <summary>Writes a tint into the last column of an affine row-vector matrix.</summary>
    internal static void Tint(ref Matrix4x4 m, Color c)
    {
        m.M14 = 1f - c.r;
        m.M24 = 1f - c.g;
        m.M34 = 1f - c.b;
    }
}
