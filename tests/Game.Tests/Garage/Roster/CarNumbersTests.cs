/*
 * Checks the static conversions between the three numbers of a car: its slot from 0, its
 * selected-car number from 1 and the key number used in saved keys. Unknown input gives -1 from
 * the plain lookups and false from the Try forms. The calls work on numbers alone, so no runtime
 * fixture is needed.
 */
using Vexa.Game.Garage.Roster;
namespace Vexa.Game.Tests.Garage.Roster;

/// <summary>Key numbers and selected-car numbers of the roster, and what is rejected.</summary>
public sealed class CarNumbersTests
{
    /// <summary>
    /// Selected car 8 has key number 22 and slot 7. The cars after it have a key number one lower
    /// than their selected number, as in 9 and 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(8, 22)]
    [InlineData(9, 8)]
    [InlineData(17, 16)]
    public void SelectedCarAndKeyNumberMapBothWays(int selected, int keyNumber)
    {
        Assert.Equal(keyNumber, CarNumbers.KeyNumberOf(selected));
        Assert.Equal(selected, CarNumbers.SelectedCarOf(keyNumber));
        Assert.Equal(selected - 1, CarNumbers.SlotOfKeyNumber(keyNumber));
        Assert.Equal(selected - 1, CarNumbers.SlotOf(selected));
    }

    [Fact]
    public void EveryCarRoundTrips()
    {
        for (int selected = 1; selected <= CarNumbers.CarCount; selected++)
        {
            Assert.True(CarNumbers.TryKeyNumber(selected, out int key));
            Assert.True(CarNumbers.TrySelectedCar(key, out int back));
            Assert.Equal(selected, back);
        }
    }

    /// <summary>
    /// 22 is a valid key number but not a selected car, since those end at 17.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(18)]
    [InlineData(22)]
    [InlineData(int.MinValue)]
    public void SelectedCarNumbersOutOfRangeAreRejected(int selected)
    {
        Assert.Equal(-1, CarNumbers.KeyNumberOf(selected));
        Assert.Equal(-1, CarNumbers.SlotOf(selected));
        Assert.False(CarNumbers.TryKeyNumber(selected, out _));
    }

    /// <summary>
    /// 17 is the reverse case: a selected car whose key number is 16, while no car has 17 as its
    /// key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(21)]
    [InlineData(23)]
    [InlineData(-22)]
    public void KeyNumbersNoCarHasAreRejected(int keyNumber)
    {
        Assert.Equal(-1, CarNumbers.SelectedCarOf(keyNumber));
        Assert.Equal(-1, CarNumbers.SlotOfKeyNumber(keyNumber));
        Assert.False(CarNumbers.TrySelectedCar(keyNumber, out _));
    }
}
