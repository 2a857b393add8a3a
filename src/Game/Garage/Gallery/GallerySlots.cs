using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Gallery;

/// <summary>Slot arithmetic shared by both galleries: the start slot and wrapping steps.</summary>
public static class GallerySlots
{
    /// <summary>The slot of the car selected for play; slot 0 when none is stored or it has no model.</summary>
    public static int StartSlot(int modelCount)
    {
        if (!PlayerPrefs.HasKey(PrefKeys.CurrentSelectedCar)) return 0;
        int slot = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar) - 1;
        return slot >= 0 && slot < modelCount ? slot : 0;
    }

    public static int Next(int slot, int count) => count == 0 ? 0 : (slot + 1) % count;
    public static int Previous(int slot, int count) => count == 0 ? 0 : (slot - 1 + count) % count;
}
