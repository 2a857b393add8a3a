using Vexa.Engine;
using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Cars;

/// <summary>
/// The curves of one car's body, evaluated at any Z: the lower body's top line (nose, bonnet, belt,
/// deck), its floor with wheel arches, its plan-view width, and the greenhouse's roof line.
/// </summary>
public sealed class BodyShape
{
    private readonly SmoothCurve _top;
    private readonly SmoothCurve _floor;

    public BodyShape(CarDesign d)
    {
        Design = d;
        Tail = -d.HalfLength;
        Nose = d.HalfLength;
        ScreenZ = d.Z(d.ScreenBase);
        RoofFrontZ = d.Z(d.RoofFront);
        RoofRearZ = d.Z(d.RoofRear);
        RearGlassZ = d.Z(d.RearGlassBase);
        _top = TopLine(d);
        _floor = new SmoothCurve((Tail, d.RideHeight + 0.16f), (Tail + 0.4f, d.RideHeight), (Nose - 0.45f, d.RideHeight), (Nose, d.RideHeight + 0.12f));
    }

    public CarDesign Design { get; }
    public float Tail { get; }
    public float Nose { get; }
    public float ScreenZ { get; }
    public float RoofFrontZ { get; }
    public float RoofRearZ { get; }
    public float RearGlassZ { get; }
    public bool HasBoot => RearGlassZ - Tail > 0.35f;

    /// <summary>Top of the lower body: bumper, bonnet, belt line, boot deck.</summary>
    public float Top(float z) => _top.Evaluate(z);

    public float Floor(float z) => _floor.Evaluate(z);

    /// <summary>Half width in plan view, rounding in towards nose and tail.</summary>
    public float HalfWidth(float z)
    {
        var d = Design;
        float front = Mathf.InverseLerp(Nose - 0.75f, Nose, z), rear = Mathf.InverseLerp(Tail + 0.6f, Tail, z);
        float loss = d.NoseTaper * front * front + d.TailTaper * rear * rear;
        // Flared arches: the body swells a little over each axle.
        float flare = 0.012f * (Bump(z, d.FrontAxle) + Bump(z, d.RearAxle));
        return d.HalfWidth * (1f - loss) + flare;
    }

    /// <summary>Height of the wheel-arch cut at Z (0 away from the wheels).</summary>
    public float Arch(float z)
    {
        float r = Design.WheelRadius * 1.13f + 0.02f, best = 0f;
        foreach (float axle in new[] { Design.FrontAxle, Design.RearAxle })
        {
            float dz = z - axle;
            if (MathF.Abs(dz) < r) best = MathF.Max(best, Design.WheelRadius + MathF.Sqrt(r * r - dz * dz));
        }
        return best;
    }

    public bool InArch(float z) => Arch(z) > 0f;

    /// <summary>The top of the glass at Z, from the windscreen base over the roof to the rear glass base.</summary>
    public float GlassTop(float z)
    {
        float h = Design.RoofHeight;
        if (z >= RoofFrontZ)
        {
            float t = Mathf.InverseLerp(ScreenZ, RoofFrontZ, z);
            return Mathf.LerpUnclamped(Top(ScreenZ), h, 1f - (1f - t) * (1f - t));
        }
        if (z <= RoofRearZ)
        {
            float t = Mathf.InverseLerp(RearGlassZ, RoofRearZ, z);
            return Mathf.LerpUnclamped(Top(RearGlassZ), h, 1f - (1f - t) * (1f - t));
        }
        float u = Mathf.InverseLerp(RoofRearZ, RoofFrontZ, z);
        return h + 0.02f * MathF.Sin(u * MathF.PI);
    }

    /// <summary>Half width of the glass where it leaves the body, and at the roof.</summary>
    public float GlassBottomHalfWidth(float z) => HalfWidth(z) * 0.86f;

    public float GlassTopHalfWidth(float z) => HalfWidth(z) * Design.Tumblehome;

    private static float Bump(float z, float axle)
    {
        float t = MathF.Abs(z - axle) / 0.7f;
        return t >= 1f ? 0f : 0.5f + 0.5f * MathF.Cos(t * MathF.PI);
    }

    private SmoothCurve TopLine(CarDesign d)
    {
        var knots = new List<(float, float)>
        {
            (Nose, d.NoseHeight),
            (Nose - 0.12f, d.NoseHeight + (d.BonnetHeight - d.NoseHeight) * 0.35f),
            (ScreenZ, d.BonnetHeight),
            (RearGlassZ, d.BeltRear),
        };
        if (RearGlassZ - Tail > 0.35f)
        {
            knots.Add((Tail + 0.14f, d.DeckHeight));
            knots.Add((Tail, d.DeckHeight - 0.07f));
        }
        else knots.Add((Tail, d.BeltRear - 0.05f));
        return new SmoothCurve(knots.ToArray());
    }
}
