namespace Vexa.Game.Cars.Stats;

/// <summary>
/// What the garage has fitted to a car, as far as it changes how the car drives: the engine level (0 as bought,
/// 1 to 3 the upgrades) and the front and rear suspension settings (0 as built, else one of the travels offered).
/// </summary>
public readonly record struct CarSetup(int Engine, int Front, int Rear)
{
    public static readonly CarSetup AsBought = new(0, 0, 0);

    /// <summary>The setup with the given travels, in metres; null keeps that end as built.</summary>
    public static CarSetup With(int engine, float? front, float? rear) =>
        new(Math.Clamp(engine, 0, CarStatsTable.Levels - 1), SuspensionSettings.Of(front), SuspensionSettings.Of(rear));
}
