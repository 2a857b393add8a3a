namespace Vexa.Game.Garage.Roster;

/// <summary>
/// The two numberings of the cars in keys, read off the listing: the key number of the ownership and selection
/// keys (1 … 16 and 22, the off-road variant of car 2) and the selected-car number 1 … 17 (gallery slot + 1).
/// </summary>
public static class CarNumbers
{
    public static int CarCount => CarListings.All.Count;

    /// <summary>Key numbers by gallery slot: index = slot.</summary>
    public static IReadOnlyList<int> KeyNumbersInRosterOrder { get; } = [.. CarListings.All.Select(l => l.KeyNumber)];

    public static bool IsSelectedCar(int selectedCar) => selectedCar >= 1 && selectedCar <= CarCount;

    /// <summary>The key number of a selected-car number, or -1 when it is not 1 … 17.</summary>
    public static int KeyNumberOf(int selectedCar) =>
        IsSelectedCar(selectedCar) ? KeyNumbersInRosterOrder[selectedCar - 1] : -1;

    /// <summary>The selected-car number of a key number, or -1 when no car has it.</summary>
    public static int SelectedCarOf(int keyNumber)
    {
        int slot = SlotOfKeyNumber(keyNumber);
        return slot < 0 ? -1 : slot + 1;
    }

    /// <summary>The gallery slot of a key number, or -1 when no car has it.</summary>
    public static int SlotOfKeyNumber(int keyNumber)
    {
        for (int slot = 0; slot < CarCount; slot++)
            if (KeyNumbersInRosterOrder[slot] == keyNumber) return slot;
        return -1;
    }

    /// <summary>The gallery slot of a selected-car number, or -1 when it is not 1 … 17.</summary>
    public static int SlotOf(int selectedCar) => IsSelectedCar(selectedCar) ? selectedCar - 1 : -1;

    public static bool TryKeyNumber(int selectedCar, out int keyNumber)
    {
        keyNumber = KeyNumberOf(selectedCar);
        return keyNumber >= 0;
    }

    public static bool TrySelectedCar(int keyNumber, out int selectedCar)
    {
        selectedCar = SelectedCarOf(keyNumber);
        return selectedCar >= 0;
    }
}
