using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Roster;

/// <summary>The order the shop and the selector walk the cars in, and the one-hot selection flags.</summary>
public static class CarRoster
{
    /// <summary>Key numbers in roster order: the off-road car 22 follows car 2.</summary>
    public static readonly IReadOnlyList<int> KeyNumbers = BuildRosterOrder();

    /// <summary>Writes every "VEXA" + n + "Sec" flag, 1 for the given key number and 0 for the others.</summary>
    public static void WriteSelectionFlags(int selectedKeyNumber)
    {
        foreach (int n in KeyNumbers) PlayerPrefs.SetInt(PrefKeys.VexaSec(n), n == selectedKeyNumber ? 1 : 0);
    }

    public static bool IsOwned(int keyNumber) => PlayerPrefs.GetInt(PrefKeys.VexaSatinAlindimi(keyNumber)) == 1;

    private static int[] BuildRosterOrder()
    {
        var order = CarNumbers.KeyNumbersInRosterOrder.Where(n => n != 22).Order().ToList();
        order.Insert(order.IndexOf(2) + 1, 22);
        return order.ToArray();
    }
}
