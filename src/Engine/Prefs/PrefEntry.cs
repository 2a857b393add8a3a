namespace Vexa.Engine;

/// <summary>One stored value as the store keeps it in memory; only the field of its kind is meaningful.</summary>
internal readonly record struct PrefEntry(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefEntry OfInt(int v) => new(PrefKind.Int, v, 0f, null);
    public static PrefEntry OfFloat(float v) => new(PrefKind.Float, 0, v, null);
    public static PrefEntry OfString(string v) => new(PrefKind.String, 0, 0f, v);

    /// <summary>Bitwise for floats, so NaN equals NaN and -0 differs from 0.</summary>
    public bool SameAs(PrefEntry other) => Kind == other.Kind && Kind switch
    {
        PrefKind.Int => Int == other.Int,
        PrefKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
