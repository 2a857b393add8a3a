using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>One height-field triangle as a support-mapped shape, its corners relative to its own centre.</summary>
internal readonly struct TerrainTriangle : ISupportMappable
{
    public readonly JVector A, B, C;

    public TerrainTriangle(in JVector a, in JVector b, in JVector c)
    {
        A = a;
        B = b;
        C = c;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = JVector.Dot(A, direction), b = JVector.Dot(B, direction), c = JVector.Dot(C, direction);
        result = a >= b ? (a >= c ? A : C) : (b >= c ? B : C);
    }

    public void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
}
