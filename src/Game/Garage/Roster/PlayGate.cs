using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Roster;

/// <summary>
/// Whether play may start, and which car it starts with: the main menu opens play only once a car was
/// bought and selected, and then spawns "currentSelectedCar".
/// </summary>
public static class PlayGate
{
    public static bool IsOpen =>
        PlayerPrefs.GetInt(PrefKeys.ArabaSatinAlindimi) == 1 && PlayerPrefs.GetInt(PrefKeys.ArabaSatinSecildimi) == 1;

    /// <summary>Whether the car play would spawn is owned; browsing the gallery selects any car.</summary>
    public static bool SelectedCarOwned
    {
        get
        {
            int car = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar);
            // the spawner drives car 1 for a number no car has, and car 1 is owned unless the save says otherwise
            if (!CarNumbers.IsSelectedCar(car)) car = 1;
            int key = CarNumbers.KeyNumberOf(car);
            return CarRoster.IsOwned(key) || (key == 1 && !PlayerPrefs.HasKey(PrefKeys.VexaSatinAlindimi(1)));
        }
    }

    /// <summary>True for the car the game will spawn: owned, stored as selected, and play open.</summary>
    public static bool IsSelectedForPlay(int slot) =>
        IsOpen && Owned(slot) && PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar) == slot + 1;

    /// <summary>
    /// A new player who has seen the garage drives the car they were given: before any purchase, an
    /// owned "currentSelectedCar" becomes the selected car and play opens. After a purchase the player
    /// chooses (the shop offers to select and drive the bought car).
    /// </summary>
    public static void ConfirmStartingCar()
    {
        if (PlayerPrefs.GetInt(PrefKeys.ArabaSatinAlindimi) == 1) return;
        int key = CarNumbers.KeyNumberOf(PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        if (key <= 0 || !CarRoster.IsOwned(key)) return;
        CarRoster.WriteSelectionFlags(key);
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinSecildimi, 1);
        Debug.Log("Başlangıç arabası seçildi");
    }

    /// <summary>The slot to open car selection on: the selected car when owned, else <paramref name="lastOwned"/>
    /// (the owned car shown last) when still owned, else the first owned car.</summary>
    public static int OwnedStartSlot(int modelCount, int lastOwned = -1)
    {
        int start = Gallery.GallerySlots.StartSlot(modelCount);
        if (Owned(start)) return start;
        if (lastOwned >= 0 && lastOwned < modelCount && Owned(lastOwned)) return lastOwned;
        for (int slot = 0; slot < modelCount; slot++) if (Owned(slot)) return slot;
        return start;
    }

    private static bool Owned(int slot)
    {
        int key = CarNumbers.KeyNumberOf(slot + 1);
        return key > 0 && CarRoster.IsOwned(key);
    }
}
