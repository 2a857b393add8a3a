namespace Vexa.Packages.Vehicle;

/// <summary>
/// Tyre grip against slip: rises to the extremum, then falls to the asymptote (a sliding tyre grips
/// less than one at its peak). Values are multiples of the wheel's load.
/// </summary>
public sealed class FrictionCurve
{
    public float extremumSlip = 0.2f;
    public float extremumValue = 1f;
    public float asymptoteSlip = 0.8f;
    public float asymptoteValue = 0.75f;
    /// <summary>Scales the whole curve; 1 is the tyre as built.</summary>
    public float stiffness = 1f;

    public FrictionCurve Clone() => (FrictionCurve)MemberwiseClone();

    public void CopyFrom(FrictionCurve other)
    {
        extremumSlip = other.extremumSlip;
        extremumValue = other.extremumValue;
        asymptoteSlip = other.asymptoteSlip;
        asymptoteValue = other.asymptoteValue;
        stiffness = other.stiffness;
    }

    /// <summary>The grip coefficient at this slip (sign ignored).</summary>
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float peakSlip = MathF.Max(extremumSlip, 1e-4f);
        float value;
        if (slip <= peakSlip)
        {
            float t = slip / peakSlip;
            value = extremumValue * t * (2f - t); // eases into the peak
        }
        else if (slip >= asymptoteSlip || asymptoteSlip <= peakSlip)
        {
            value = AsymptoteValue;
        }
        else
        {
            float t = (slip - peakSlip) / (asymptoteSlip - peakSlip);
            t = t * t * (3f - 2f * t);
            value = extremumValue + (AsymptoteValue - extremumValue) * t;
        }
        return MathF.Max(0f, value * stiffness);
    }

    /// <summary>The asymptote follows the extremum when the game changes grip (mud, water).</summary>
    private float AsymptoteValue => MathF.Min(asymptoteValue, extremumValue);
}
