namespace Vexa.Game.Cars.Modelling;

/// <summary>
/// A curve through knots (x ascending) eased between them, so a car's profile passes each knot with
/// a flat tangent and never overshoots: bonnets, roofs and decks stay where the designer put them.
/// </summary>
public sealed class SmoothCurve
{
    private readonly (float X, float Y)[] _knots;

    public SmoothCurve(params (float X, float Y)[] knots)
    {
        if (knots.Length == 0) throw new ArgumentException("A curve needs at least one knot.");
        _knots = knots.OrderBy(k => k.X).ToArray();
    }

    public float Evaluate(float x)
    {
        if (x <= _knots[0].X) return _knots[0].Y;
        if (x >= _knots[^1].X) return _knots[^1].Y;
        int i = 0;
        while (x > _knots[i + 1].X) i++;
        var (x0, y0) = _knots[i];
        var (x1, y1) = _knots[i + 1];
        float t = x1 - x0 < 1e-6f ? 1f : (x - x0) / (x1 - x0);
        t = t * t * (3f - 2f * t);
        return y0 + (y1 - y0) * t;
    }
}
