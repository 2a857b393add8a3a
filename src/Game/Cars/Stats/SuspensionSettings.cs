namespace Vexa.Game.Cars.Stats;

/// <summary>
/// The suspension travels the garage offers at each end of a car, in steps between the shortest and the longest;
/// setting 0 is the car's own travel as built, the ones after it the offered travels from the shortest up.
/// </summary>
public static class SuspensionSettings
{
    public const float Shortest = 0.05f, Longest = 0.35f, Step = 0.05f;
    public static readonly int Count = 1 + (int)MathF.Round((Longest - Shortest) / Step) + 1;

    /// <summary>The travel of setting <paramref name="setting"/>, in metres; null for the car as built.</summary>
    public static float? Travel(int setting) => setting <= 0 ? null : Shortest + (Math.Min(setting, Count - 1) - 1) * Step;

    /// <summary>The setting nearest a stored travel (sliders add their steps in floats); null is the car as built.</summary>
    public static int Of(float? travel)
    {
        if (travel is not { } t || float.IsNaN(t)) return 0;
        return 1 + (int)MathF.Round((Math.Clamp(t, Shortest, Longest) - Shortest) / Step);
    }
}
