using Vexa.Game.State;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>One of the four choice catalogues: where its choice and its unlocks are stored and how its items read them.</summary>
public sealed class ChoiceKind
{
    public static readonly ChoiceKind Wheels = new("wheels", PrefKeys.CarWheelsCurrent, PrefKeys.CarWheelsUnlocked, choiceNeedsKey: false);
    public static readonly ChoiceKind Prints = new("prints", PrefKeys.CarPrintsCurrent, PrefKeys.CarPrintsUnlocked, choiceNeedsKey: false);
    public static readonly ChoiceKind Stickers = new("stickers", PrefKeys.CarStickersCurrent, PrefKeys.CarStickersUnlocked, choiceNeedsKey: true);
    public static readonly ChoiceKind Spoilers = new("spoilers", PrefKeys.CarSpoiler, PrefKeys.CarSpoilersUnlocked, choiceNeedsKey: true);

    private readonly Func<int, string> _choiceKey;
    private readonly Func<int, int, string> _unlockKey;

    private ChoiceKind(string name, Func<int, string> choiceKey, Func<int, int, string> unlockKey, bool choiceNeedsKey)
    {
        Name = name;
        _choiceKey = choiceKey;
        _unlockKey = unlockKey;
        ChoiceNeedsKey = choiceNeedsKey;
    }

    public string Name { get; }

    /// <summary>An item counts as chosen only when the choice key exists (an absent key would read entry 0).</summary>
    public bool ChoiceNeedsKey { get; }

    public string ChoiceKey(int carId) => _choiceKey(carId);
    public string UnlockKey(int entry, int carId) => _unlockKey(entry, carId);

    public override string ToString() => Name;
}
