/*
 * Checks the static design table alone, with no engine or fixture, so a failure points at the
 * figures in CarDesigns. Order, uniqueness, geometry, the off-road variant and prices are tested
 * apart, and where a loop covers the table the car's Kind is the failure message.
 */
using Vexa.Game.Cars;
namespace Vexa.Game.Tests.Cars;

/// <summary>The roster's designs: each car its own shape and handling, and the off-road car built on car 2.</summary>
public sealed class CarDesignTests
{
    private static readonly CarDesign[] All = CarDesigns.All;

    [Fact]
    public void The_table_holds_seventeen_cars_in_slot_order()
    {
        Assert.Equal(CarDesigns.Count, All.Length);
        // Position, slot and name must agree, the name counting from one: index 0 is slot 0 and
        // "Vexa-1", index 16 is "Vexa-17".
        Assert.Equal(Enumerable.Range(0, 17), All.Select(d => d.Slot));
        Assert.Equal(Enumerable.Range(1, 17).Select(n => "Vexa-" + n), All.Select(d => d.ResourceName));
    }

    [Fact]
    public void No_two_cars_share_proportions_or_handling()
    {
        // Tuples compare by value, so two cars clash only when all eight figures match.
        var shapes = All.Select(d => (d.Length, d.Width, d.RoofHeight, d.Wheelbase, d.WheelRadius, d.RideHeight, d.ScreenBase, d.RoofRear)).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
        var feel = All.Select(d => (d.Mass, d.Torque, d.TopSpeed)).ToList();
        Assert.Equal(feel.Count, feel.Distinct().Count());
    }

    [Fact]
    public void Every_greenhouse_and_axle_lies_inside_its_car()
    {
        foreach (var d in All)
        {
            // These positions run from the nose towards the tail, while the axles below are
            // measured from the car's middle with the front positive.
            Assert.True(d.ScreenBase < d.RoofFront && d.RoofFront < d.RoofRear && d.RoofRear < d.RearGlassBase && d.RearGlassBase < d.Length, d.Kind);
            Assert.True(d.RearAxle > -d.HalfLength + d.WheelRadius && d.FrontAxle < d.HalfLength - d.WheelRadius, d.Kind);
            Assert.True(d.RoofHeight > d.BonnetHeight && d.BonnetHeight > d.RideHeight, d.Kind);
        }
    }

    [Fact]
    public void The_off_road_car_wears_car_two_body_on_bigger_wheels_and_longer_springs()
    {
        var road = All[CarDesigns.OffRoadBaseSlot];
        var off = All[CarDesigns.OffRoadSlot];
        var (body, lift) = CarDesigns.BodyOf(off);
        Assert.Equal((road.Length, road.Width, road.RoofHeight, road.ScreenBase), (body.Length, body.Width, body.RoofHeight, body.ScreenBase));
        Assert.True(lift > 0f);
        Assert.True(off.WheelRadius > road.WheelRadius && off.Suspension > road.Suspension);
        Assert.True(off.KnobblyTyres && off.RoofRack && off.BullBar);
    }

    [Fact]
    public void Car_prices_run_from_free_to_tens_of_thousands()
    {
        Assert.Equal(0, All[0].Price);
        Assert.True(All.Max(d => d.Price) >= 20000);
        // Only the first car may be free.
        Assert.All(All.Skip(1), d => Assert.True(d.Price > 0, d.Kind));
    }
}
