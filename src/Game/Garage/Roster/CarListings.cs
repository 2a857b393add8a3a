using Vexa.Game.Cars;
namespace Vexa.Game.Garage.Roster;

/// <summary>The roster: one listing per car design, by gallery slot. Adding a car is adding its design.</summary>
public static class CarListings
{
    public static readonly IReadOnlyList<CarListing> All = [.. CarDesigns.All.Select(d => new CarListing(d))];

    /// <summary>The listings in the order the shop and the selector walk them (the off-road car follows car 2).</summary>
    public static readonly IReadOnlyList<CarListing> InRosterOrder = [.. CarRoster.KeyNumbers.Select(n => All.First(l => l.KeyNumber == n))];

    /// <summary>The listing of a slot; a slot outside the roster reads as the nearest end, so a corrupt index shows a real car.</summary>
    public static CarListing AtSlot(int slot) => All[Math.Clamp(slot, 0, All.Count - 1)];

    public static CarListing? OfKeyNumber(int keyNumber) => All.FirstOrDefault(l => l.KeyNumber == keyNumber);

    /// <summary>What the unlock-all pack reads: every car of the roster, "17 / 17".</summary>
    public static string AllCars => $"{All.Count} / {All.Count}";

    public static CarListing? OfItemCode(string itemCode) => All.FirstOrDefault(l => l.ItemCode == itemCode);
}
