/*
 * Pins the exact text of the preference keys, both those composed from numbers and the fixed
 * constants. Values are stored under these texts, so a changed text would make the game look under
 * a key that an existing save does not have. The expected texts are therefore written out by hand
 * and not built by the same methods.
 */
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;
namespace Vexa.Game.Tests.State;

/// <summary>Composed key texts, including negative numbers, and the fixed keys.</summary>
public sealed class PrefKeysTests
{
    /// <summary>
    /// A minus sign joins the text directly, as in FinishedLvl-1, and the lowest int shows that no
    /// digits are lost. The LevelLocked row compares a composed key with the constant
    /// ALevelLocked19, so the two ways to reach that key must agree.
    /// </summary>
    public static TheoryData<string, string> Composed => new()
    {
        { PrefKeys.FinishedLvl(-1), "FinishedLvl-1" },
        { PrefKeys.FinishedLvl(0), "FinishedLvl0" },
        { PrefKeys.CurrentSelectedLevel(-1), "current_selected_level-1" },
        { PrefKeys.CurrentSelectedLevel(2), "current_selected_level2" },
        { PrefKeys.CarSpoilersUnlocked(2, 5), "CarSpoilersUnlocked_2_CarId_5" },
        { PrefKeys.CarWheelsUnlocked(3, 0), "CarWheelsUnlocked_3_CarId_0" },
        { PrefKeys.CarPrintsUnlocked(-1, 12), "CarPrintsUnlocked_-1_CarId_12" },
        { PrefKeys.CarStickersUnlocked(10, -3), "CarStickersUnlocked_10_CarId_-3" },
        { PrefKeys.CarColor(-2), "CarColor_-2" },
        { PrefKeys.CarWindowsColor(4), "CarWindowsColor_4" },
        { PrefKeys.CarWheelsColor(4), "CarWheelsColor_4" },
        { PrefKeys.CarStickersColor(4), "CarStickersColor_4" },
        { PrefKeys.CarPrintsCurrent(16), "CarPrintsCurrent_16" },
        { PrefKeys.CarStickersCurrent(16), "CarStickersCurrent_16" },
        { PrefKeys.CarWheelsCurrent(16), "CarWheelsCurrent_16" },
        { PrefKeys.CarSpoiler(1), "CarSpoiler_1" },
        { PrefKeys.CarEngine(1), "CarEngine_1" },
        { PrefKeys.CarSuspensionFront(7), "CarSuspensionFront_7" },
        { PrefKeys.CarSuspensionRear(7), "CarSuspensionRear_7" },
        { PrefKeys.VexaSatinAlindimi(22), "VEXA22SatinAlindimi" },
        { PrefKeys.VexaSec(1), "VEXA1Sec" },
        { PrefKeys.GorevKilit(30), "gorevkilit30" },
        { PrefKeys.LevelLocked("A", 19), PrefKeys.ALevelLocked19 },
        { PrefKeys.LevelStars("B", -1), "B_level_stars_-1" },
        { PrefKeys.TutMap(4), "TutMap4" },
        { PrefKeys.FinishedLvl(int.MinValue), "FinishedLvl-2147483648" },
    };

    [Theory]
    [MemberData(nameof(Composed))]
    public void ComposedKeysJoinTextAndDecimalNumbers(string composed, string expected) =>
        Assert.Equal(expected, composed);

    /// <summary>
    /// Order counts as well as content: number 22 stands eighth, between 7 and 8, so the roster
    /// position and the key number differ from there on.
    /// </summary>
    [Fact]
    public void OwnershipKeysInRosterOrderAreTheSeventeenCars()
    {
        var keys = CarNumbers.KeyNumbersInRosterOrder.Select(PrefKeys.VexaSatinAlindimi).ToArray();
        Assert.Equal(
            ["VEXA1SatinAlindimi", "VEXA2SatinAlindimi", "VEXA3SatinAlindimi", "VEXA4SatinAlindimi", "VEXA5SatinAlindimi",
             "VEXA6SatinAlindimi", "VEXA7SatinAlindimi", "VEXA22SatinAlindimi", "VEXA8SatinAlindimi", "VEXA9SatinAlindimi",
             "VEXA10SatinAlindimi", "VEXA11SatinAlindimi", "VEXA12SatinAlindimi", "VEXA13SatinAlindimi",
             "VEXA14SatinAlindimi", "VEXA15SatinAlindimi", "VEXA16SatinAlindimi"],
            keys);
    }

    [Fact]
    public void FixedKeysAreDistinct()
    {
        // Takes the public string constants by reflection, so a new one is covered without
        // touching this test.
        var values = typeof(PrefKeys).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        // Two constants with the same text would share one stored value; they would also lower the
        // distinct count below the total.
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
    }
}
