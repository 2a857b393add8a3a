namespace Vexa.Game.State;

/// <summary>
/// The two numberings of the 17 cars in keys: the key number of the ownership and selection keys
/// (1 … 16 and 22, the off-road variant of car 2) and the selected-car number 1 … 17 (gallery slot + 1).
/// </summary>
public static class CarNumbers
{
    public const int CarCount = 17;

    /// <summary>Key numbers in roster order: index = gallery slot.</summary>
    public static readonly IReadOnlyList<int> KeyNumbersInRosterOrder =
        [1, 2, 3, 4, 5, 6, 7, 22, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    public static bool IsSelectedCar(int selectedCar) => selectedCar is >= 1 and <= CarCount;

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
