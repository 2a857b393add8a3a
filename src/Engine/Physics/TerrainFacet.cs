using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// A flat piece of height field as a support-mapped shape: one triangle, or a level rectangle of
/// cells (D set), its corners relative to its own centre.
/// </summary>
internal readonly struct TerrainFacet : ISupportMappable
{
    public readonly JVector A, B, C, D;

    public TerrainFacet(in JVector a, in JVector b, in JVector c) : this(a, b, c, c) { }

    public TerrainFacet(in JVector a, in JVector b, in JVector c, in JVector d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = JVector.Dot(A, direction), b = JVector.Dot(B, direction), c = JVector.Dot(C, direction), d = JVector.Dot(D, direction);
        var ab = a >= b ? A : B;
        var cd = c >= d ? C : D;
        result = MathF.Max(a, b) >= MathF.Max(c, d) ? ab : cd;
    }

    public void GetCenter(out JVector point) => point = (A + B + C + D) * 0.25f;
}
