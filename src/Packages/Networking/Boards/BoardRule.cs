namespace Vexa.Packages.Networking.Boards;

/// <summary>One board and what a result on it may be: a time no quicker than <see cref="Bound"/>, or a score
/// no higher than it.</summary>
public sealed record BoardRule(string Key, bool HigherIsBetter, float Bound)
{
    /// <summary>Why <paramref name="value"/> cannot be a result of this board; null when it can.</summary>
    public string? Refusal(float value)
    {
        if (!float.IsFinite(value) || value < 0f) return "result out of range";
        if (HigherIsBetter) return value > Bound ? "score above the level's maximum" : value <= 0f ? "no score" : null;
        return value < Bound ? "time below the level's fastest possible" : null;
    }

    /// <summary>Whether <paramref name="a"/> beats <paramref name="b"/> on this board.</summary>
    public bool Beats(float a, float b) => HigherIsBetter ? a > b : a < b;
}
