using Vexa.Engine;
using Vexa.Game.Cars;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Roster;

/// <summary>The order the shop and the selector walk the cars in, and the one-hot selection flags.</summary>
public static class CarRoster
{
    /// <summary>Key numbers in roster order: by key number, the off-road car following the car it is built on.</summary>
    public static readonly IReadOnlyList<int> KeyNumbers = BuildRosterOrder();

    /// <summary>Writes every "VEXA" + n + "Sec" flag, 1 for the given key number and 0 for the others.</summary>
    public static void WriteSelectionFlags(int selectedKeyNumber)
    {
        foreach (int n in KeyNumbers) PlayerPrefs.SetInt(PrefKeys.VexaSec(n), n == selectedKeyNumber ? 1 : 0);
    }

    public static bool IsOwned(int keyNumber) => PlayerPrefs.GetInt(PrefKeys.VexaSatinAlindimi(keyNumber)) == 1;

    private static int[] BuildRosterOrder()
    {
        int offRoad = CarDesigns.All[CarDesigns.OffRoadSlot].KeyNumber, onBase = CarDesigns.All[CarDesigns.OffRoadBaseSlot].KeyNumber;
        var order = CarDesigns.All.Select(d => d.KeyNumber).Where(n => n != offRoad).Order().ToList();
        order.Insert(order.IndexOf(onBase) + 1, offRoad);
        return order.ToArray();
    }
}
