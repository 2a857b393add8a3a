namespace Vexa.Game.Cars.Stats;

/// <summary>
/// The suspension travels the garage offers at each end of a car, in steps between the shortest and the longest;
/// setting 0 is the car's own travel as built, the ones after it the offered travels from the shortest up.
/// </summary>
public static class SuspensionSettings
{
    public const float Shortest = 0.05f, Longest = 0.35f, Step = 0.05f;

    /// <summary>
    /// The shortest travel a car drives on. Every car's springs sag about 8 cm at rest, so on 5 or 10 cm an end
    /// rides on its stops: the body scrapes, some cars cannot move and a raked one gains a free 20 km/h. The
    /// garage offers travels from here up, and a shorter stored or sent travel drives as this one.
    /// </summary>
    public const float ShortestDriven = 0.15f;

    /// <summary>The travel a car drives on for a stored or chosen one.</summary>
    public static float Driven(float travel) => Math.Max(travel, ShortestDriven);
    public static readonly int Count = 1 + (int)MathF.Round((Longest - Shortest) / Step) + 1;

    /// <summary>The travel of setting <paramref name="setting"/>, in metres; null for the car as built.</summary>
    public static float? Travel(int setting) => setting <= 0 ? null : Shortest + (Math.Min(setting, Count - 1) - 1) * Step;

    /// <summary>The setting a stored travel drives on, the nearest step (sliders add their steps in floats); null is the car as built.</summary>
    public static int Of(float? travel)
    {
        if (travel is not { } t || float.IsNaN(t)) return 0;
        return 1 + (int)MathF.Round((Math.Clamp(t, ShortestDriven, Longest) - Shortest) / Step);
    }
}
