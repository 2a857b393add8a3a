/*
 * Holds the car roster as data and tells the builder which body a car wears. All is filled in two
 * steps: its initializer writes sixteen designs and leaves a null at OffRoadSlot, then the static
 * constructor fills that place with an altered copy of the OffRoadBaseSlot design. Both steps
 * finish before code outside the class can read the array, so callers see no gap. BodyOf then
 * gives the body design and lift that CarAssembler.Build takes as bodyOf and bodyLift. A design's
 * index in All equals its Slot, so the order of the entries is part of the data.
 */
using Vexa.Engine;
using Vexa.Game.Cars.Modelling;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Cars;

/// <summary>
/// The 17 cars of the roster in gallery-slot order. Slot 7 is the off-road version of slot 1: the
/// same body raised on big knobbly tyres, with a roof rack and a bull bar.
/// </summary>
public static class CarDesigns
{
    /// <summary>
    /// Has to match the position of the null entry in All, because the static constructor writes to
    /// this index without looking at what is there. If a design were inserted ahead of the null and
    /// this number left alone, the constructor would overwrite a real car and the null would stay
    /// in the roster. BodyOf compares d.Slot with this number rather than comparing references, so
    /// a copy of the off-road design made with other paint, for example, still gets the borrowed
    /// body and the lift as long as it keeps its Slot.
    /// </summary>
    public const int OffRoadSlot = 7;
    /// <summary>
    /// Source of two copies: the off-road design itself and the body that BodyOf returns for it. A
    /// change to slot 1's length, wheelbase, overhang or greenhouse therefore changes slot 7 too.
    /// That keeps the wheels under the arches: both cars have the front axle at 2.05 - 0.82 = 1.23
    /// and the rear one at 1.23 - 2.6 = -1.37. The index must name an entry the initializer has
    /// already filled, since copying from the null place would throw while the class is being set
    /// up.
    /// </summary>
    public const int OffRoadBaseSlot = 1;

    /// <summary>How far the off-road car's body rides above the body of the car it is based on.</summary>
    public const float OffRoadLift = 0.17f;

    /// <summary>
    /// Look a car up by its slot; each entry must sit at the index its Slot states. Greenhouse
    /// distances run back from the nose and must rise in the order ScreenBase, RoofFront, RoofRear,
    /// RearGlassBase, staying below Length, because BodyShape turns them into Z positions for its
    /// curves. The space left behind the rear glass decides the tail: the saloon in slot 2 has 4.6
    /// - 3.7 = 0.9, above the 0.35 limit, and gets a boot deck, while slot 0 has 0.08 and gets
    /// none. Readonly fixes the array, not its elements, which lets the constructor fill slot 7.
    /// </summary>
    public static readonly CarDesign[] All =
    {
        new()
        {
            // Slot counts from 0 but names count from 1, so this car is "Vexa-1" and its plate
            // reads "VEXA 1". KeyNumber must be written out because no formula links it to Slot:
            // it is Slot + 1 up to slot 6, 22 for slot 7, and equal to Slot from 8 on. FirstGear
            // reshapes the whole gearbox: 2.8 gives a factor of (2.8 - 0.8) / (3.3 - 0.8) = 0.8,
            // so second gear becomes 0.8 + 1.35 * 0.8 = 1.88 while top gear stays at 0.8. Track is
            // derived as 1.68 - 0.19 - 0.07 = 1.42.
            Slot = 0, KeyNumber = 1, Kind = "City hatchback", Name = "Pip", Class = CarClass.City, Style = BodyStyle.Hatchback, Price = 0,
            Length = 3.7f, Width = 1.68f, RoofHeight = 1.48f, Wheelbase = 2.42f, FrontOverhang = 0.66f, WheelRadius = 0.29f, TyreWidth = 0.19f, RideHeight = 0.15f,
            NoseHeight = 0.66f, BonnetHeight = 0.92f, BeltRear = 1.0f, DeckHeight = 1.0f,
            ScreenBase = 0.95f, RoofFront = 1.62f, RoofRear = 3.3f, RearGlassBase = 3.62f, Tumblehome = 0.78f, BPillar = 1.9f, RearPanel = 0.22f,
            Paint = Color.FromBytes(0xE8, 0x4A, 0x2F), Rim = RimStyle.Steel,
            Engine = new(4, 850f, 6500f),
            Mass = 1000f, Torque = 140f, FirstGear = 2.8f, TopSpeed = 165f, Grip = 1f, Drive = WheelDrive.FWD,
        },
        new()
        {
            Slot = 1, KeyNumber = 2, Kind = "Compact crossover", Name = "Fennel", Class = CarClass.Suv, Style = BodyStyle.Suv, Price = 400, // within reach of the starting balance
            Length = 4.1f, Width = 1.78f, RoofHeight = 1.6f, Wheelbase = 2.6f, FrontOverhang = 0.82f, WheelRadius = 0.34f, TyreWidth = 0.22f, RideHeight = 0.22f,
            NoseHeight = 0.8f, BonnetHeight = 1.0f, BeltRear = 1.08f, DeckHeight = 1.08f,
            ScreenBase = 1.1f, RoofFront = 1.78f, RoofRear = 3.75f, RearGlassBase = 4.02f, Tumblehome = 0.8f, BPillar = 2.15f, RearPanel = 0.3f,
            Paint = Color.FromBytes(0xF0, 0x8A, 0x1C), Rim = RimStyle.FiveSpoke,
            Engine = new(4, 800f, 6200f, Turbo: true),
            Mass = 1350f, Torque = 145f, FirstGear = 2.8f, TopSpeed = 175f, Grip = 1f, Drive = WheelDrive.AWD, Suspension = 0.24f,
        },
        new()
        {
            Slot = 2, KeyNumber = 3, Kind = "Family saloon", Name = "Calder", Class = CarClass.Family, Style = BodyStyle.Saloon, Price = 3000,
            Length = 4.6f, Width = 1.8f, RoofHeight = 1.45f, Wheelbase = 2.72f, FrontOverhang = 0.92f, WheelRadius = 0.32f, TyreWidth = 0.21f, RideHeight = 0.16f,
            NoseHeight = 0.66f, BonnetHeight = 0.9f, BeltRear = 0.98f, DeckHeight = 0.98f,
            ScreenBase = 1.25f, RoofFront = 1.95f, RoofRear = 3.05f, RearGlassBase = 3.7f, Tumblehome = 0.78f, BPillar = 2.35f, RearPanel = 0.3f,
            Paint = Color.FromBytes(0x2A, 0x5C, 0xB8), Rim = RimStyle.TenSpoke,
            Engine = new(4, 750f, 6400f),
            Mass = 1400f, Torque = 170f, FirstGear = 2.8f, TopSpeed = 195f, Grip = 1f, Drive = WheelDrive.FWD,
        },
        new()
        {
            Slot = 3, KeyNumber = 4, Kind = "Estate", Name = "Harbour", Class = CarClass.Family, Style = BodyStyle.Estate, Price = 4500,
            Length = 4.75f, Width = 1.82f, RoofHeight = 1.5f, Wheelbase = 2.8f, FrontOverhang = 0.92f, WheelRadius = 0.32f, TyreWidth = 0.21f, RideHeight = 0.16f,
            NoseHeight = 0.66f, BonnetHeight = 0.92f, BeltRear = 1.0f, DeckHeight = 1.0f,
            ScreenBase = 1.28f, RoofFront = 1.98f, RoofRear = 4.45f, RearGlassBase = 4.68f, Tumblehome = 0.82f, BPillar = 2.4f, RearPanel = 0.35f,
            Paint = Color.FromBytes(0x6E, 0x8C, 0x7A), Rim = RimStyle.SplitSpoke,
            Engine = new(5, 750f, 6300f, Turbo: true),
            Mass = 1500f, Torque = 190f, FirstGear = 2.8f, TopSpeed = 200f, Grip = 1f, Drive = WheelDrive.FWD,
        },
        new()
        {
            Slot = 4, KeyNumber = 5, Kind = "Pickup", Name = "Yoke", Class = CarClass.Pickup, Style = BodyStyle.Pickup, Price = 6000,
            Length = 5.2f, Width = 1.9f, RoofHeight = 1.82f, Wheelbase = 3.2f, FrontOverhang = 0.95f, WheelRadius = 0.38f, TyreWidth = 0.26f, RideHeight = 0.28f,
            NoseHeight = 1.05f, BonnetHeight = 1.18f, BeltRear = 1.2f, DeckHeight = 1.2f, NoseTaper = 0.06f, TailTaper = 0.03f,
            ScreenBase = 1.55f, RoofFront = 2.1f, RoofRear = 2.95f, RearGlassBase = 3.08f, Tumblehome = 0.86f, BPillar = 2.45f, RearPanel = 0.12f,
            Paint = Color.FromBytes(0x8E, 0x1E, 0x24), Rim = RimStyle.Steel,
            Engine = new(6, 650f, 5200f),
            Mass = 2000f, Torque = 200f, FirstGear = 2.8f, TopSpeed = 175f, Grip = 0.95f, Drive = WheelDrive.RWD, Suspension = 0.28f,
        },
        new()
        {
            Slot = 5, KeyNumber = 6, Kind = "Van", Name = "Tote", Class = CarClass.Van, Style = BodyStyle.Van, Price = 5000,
            Length = 4.9f, Width = 1.92f, RoofHeight = 2.0f, Wheelbase = 3.0f, FrontOverhang = 0.75f, WheelRadius = 0.33f, TyreWidth = 0.22f, RideHeight = 0.2f,
            NoseHeight = 0.82f, BonnetHeight = 1.04f, BeltRear = 1.12f, DeckHeight = 1.12f, NoseTaper = 0.1f, TailTaper = 0.03f,
            ScreenBase = 0.95f, RoofFront = 1.7f, RoofRear = 4.78f, RearGlassBase = 4.88f, Tumblehome = 0.9f, BPillar = 1.85f, RearPanel = 2.8f,
            Paint = Color.FromBytes(0xEE, 0xEE, 0xEA), Rim = RimStyle.Dish,
            Engine = new(4, 700f, 4800f, Turbo: true),
            Mass = 1900f, Torque = 170f, FirstGear = 2.8f, TopSpeed = 160f, Grip = 0.95f, Drive = WheelDrive.FWD, Suspension = 0.24f,
        },
        new()
        {
            Slot = 6, KeyNumber = 7, Kind = "Coupé", Name = "Quillon", Class = CarClass.Sports, Style = BodyStyle.Coupe, Price = 8000,
            Length = 4.5f, Width = 1.84f, RoofHeight = 1.34f, Wheelbase = 2.65f, FrontOverhang = 0.95f, WheelRadius = 0.33f, TyreWidth = 0.23f, RideHeight = 0.14f,
            NoseHeight = 0.6f, BonnetHeight = 0.84f, BeltRear = 0.92f, DeckHeight = 0.92f, NoseTaper = 0.18f,
            ScreenBase = 1.45f, RoofFront = 2.25f, RoofRear = 2.95f, RearGlassBase = 3.75f, Tumblehome = 0.74f, RearPanel = 0.45f,
            Paint = Color.FromBytes(0xF2, 0xC4, 0x1B), Rim = RimStyle.FiveSpoke,
            Engine = new(6, 800f, 7200f),
            Mass = 1450f, Torque = 285f, FirstGear = 2.2f, TopSpeed = 225f, Grip = 1.05f, Drive = WheelDrive.RWD, Suspension = 0.18f,
        },
        null!, // the off-road car, made from slot 1 below
        new()
        {
            Slot = 8, KeyNumber = 8, Kind = "Large SUV", Name = "Cairn", Class = CarClass.Suv, Style = BodyStyle.Suv, Price = 12000,
            Length = 4.95f, Width = 1.98f, RoofHeight = 1.78f, Wheelbase = 2.95f, FrontOverhang = 0.9f, WheelRadius = 0.38f, TyreWidth = 0.26f, RideHeight = 0.25f,
            NoseHeight = 0.96f, BonnetHeight = 1.12f, BeltRear = 1.18f, DeckHeight = 1.18f, NoseTaper = 0.08f, TailTaper = 0.05f,
            ScreenBase = 1.3f, RoofFront = 1.95f, RoofRear = 4.6f, RearGlassBase = 4.85f, Tumblehome = 0.84f, BPillar = 2.45f, RearPanel = 0.45f,
            Paint = Color.FromBytes(0x22, 0x24, 0x28), Rim = RimStyle.SplitSpoke, RoofRack = true,
            Engine = new(8, 650f, 6000f),
            Mass = 2200f, Torque = 290f, FirstGear = 2.8f, TopSpeed = 200f, Grip = 1.05f, Drive = WheelDrive.AWD, Suspension = 0.26f,
        },
        new()
        {
            Slot = 9, KeyNumber = 9, Kind = "Executive saloon", Name = "Aldermoor", Class = CarClass.Family, Style = BodyStyle.Saloon, Price = 15000,
            Length = 5.1f, Width = 1.9f, RoofHeight = 1.48f, Wheelbase = 3.05f, FrontOverhang = 0.95f, WheelRadius = 0.34f, TyreWidth = 0.24f, RideHeight = 0.15f,
            NoseHeight = 0.7f, BonnetHeight = 0.92f, BeltRear = 1.0f, DeckHeight = 1.0f, NoseTaper = 0.1f,
            ScreenBase = 1.45f, RoofFront = 2.2f, RoofRear = 3.5f, RearGlassBase = 4.05f, Tumblehome = 0.78f, BPillar = 2.65f, RearPanel = 0.35f,
            Paint = Color.FromBytes(0x3B, 0x41, 0x4B), Rim = RimStyle.TenSpoke,
            Engine = new(6, 700f, 6800f, Turbo: true),
            Mass = 1800f, Torque = 325f, FirstGear = 2.8f, TopSpeed = 240f, Grip = 1.05f, Drive = WheelDrive.RWD,
        },
        new()
        {
            Slot = 10, KeyNumber = 10, Kind = "Muscle car", Name = "Thudmore", Class = CarClass.Muscle, Style = BodyStyle.Muscle, Price = 18000,
            Length = 4.85f, Width = 1.92f, RoofHeight = 1.32f, Wheelbase = 2.85f, FrontOverhang = 1.0f, WheelRadius = 0.35f, TyreWidth = 0.27f, RideHeight = 0.14f,
            NoseHeight = 0.78f, BonnetHeight = 0.92f, BeltRear = 0.96f, DeckHeight = 0.95f, NoseTaper = 0.05f, TailTaper = 0.04f,
            ScreenBase = 1.75f, RoofFront = 2.45f, RoofRear = 2.95f, RearGlassBase = 3.9f, Tumblehome = 0.76f, RearPanel = 0.55f,
            Paint = Color.FromBytes(0xB5, 0x12, 0x1B), Rim = RimStyle.Dish,
            Engine = new(8, 700f, 6200f),
            Mass = 1650f, Torque = 410f, FirstGear = 2.2f, TopSpeed = 250f, Grip = 0.95f, Drive = WheelDrive.RWD, Suspension = 0.18f,
        },
        new()
        {
            Slot = 11, KeyNumber = 11, Kind = "Hot hatch", Name = "Zinnia", Class = CarClass.Sports, Style = BodyStyle.Hatchback, Price = 10000,
            Length = 4.05f, Width = 1.8f, RoofHeight = 1.42f, Wheelbase = 2.6f, FrontOverhang = 0.78f, WheelRadius = 0.33f, TyreWidth = 0.24f, RideHeight = 0.13f,
            NoseHeight = 0.6f, BonnetHeight = 0.86f, BeltRear = 0.97f, DeckHeight = 0.97f, NoseTaper = 0.16f,
            ScreenBase = 1.1f, RoofFront = 1.8f, RoofRear = 3.55f, RearGlassBase = 3.95f, Tumblehome = 0.76f, RearPanel = 0.5f,
            Paint = Color.FromBytes(0x1E, 0x9B, 0xE8), Rim = RimStyle.Mesh,
            Engine = new(4, 900f, 7600f, Turbo: true),
            Mass = 1250f, Torque = 265f, FirstGear = 2.2f, TopSpeed = 235f, Grip = 1.1f, Drive = WheelDrive.FWD, Suspension = 0.18f,
        },
        new()
        {
            Slot = 12, KeyNumber = 12, Kind = "Roadster", Name = "Wisp", Class = CarClass.Sports, Style = BodyStyle.Sports, Price = 22000,
            Length = 4.0f, Width = 1.76f, RoofHeight = 1.22f, Wheelbase = 2.35f, FrontOverhang = 0.8f, WheelRadius = 0.31f, TyreWidth = 0.23f, RideHeight = 0.12f,
            NoseHeight = 0.55f, BonnetHeight = 0.78f, BeltRear = 0.86f, DeckHeight = 0.86f, NoseTaper = 0.22f,
            ScreenBase = 1.5f, RoofFront = 2.05f, RoofRear = 2.45f, RearGlassBase = 2.85f, Tumblehome = 0.72f, RearPanel = 0.3f,
            Paint = Color.FromBytes(0x17, 0x5C, 0x3E), Rim = RimStyle.SplitSpoke,
            Engine = new(4, 950f, 8200f),
            Mass = 1050f, Torque = 260f, FirstGear = 2.2f, TopSpeed = 230f, Grip = 1.15f, Drive = WheelDrive.RWD, Suspension = 0.17f,
        },
        new()
        {
            Slot = 13, KeyNumber = 13, Kind = "Grand sports coupé", Name = "Falchion", Class = CarClass.Sports, Style = BodyStyle.Sports, Price = 28000,
            Length = 4.55f, Width = 1.9f, RoofHeight = 1.28f, Wheelbase = 2.5f, FrontOverhang = 1.0f, WheelRadius = 0.34f, TyreWidth = 0.27f, RideHeight = 0.11f,
            NoseHeight = 0.56f, BonnetHeight = 0.78f, BeltRear = 0.9f, DeckHeight = 0.9f, NoseTaper = 0.22f,
            ScreenBase = 1.55f, RoofFront = 2.25f, RoofRear = 2.85f, RearGlassBase = 3.9f, Tumblehome = 0.7f, RearPanel = 0.5f,
            Paint = Color.FromBytes(0xB8, 0xBC, 0xC2), Rim = RimStyle.Turbine,
            Engine = new(8, 850f, 7500f, Turbo: true),
            Mass = 1450f, Torque = 480f, FirstGear = 2.2f, TopSpeed = 290f, Grip = 1.2f, Drive = WheelDrive.RWD, Suspension = 0.16f,
        },
        new()
        {
            Slot = 14, KeyNumber = 14, Kind = "Supercar", Name = "Solvane", Class = CarClass.Super, Style = BodyStyle.Super, Price = 35000,
            Length = 4.45f, Width = 1.96f, RoofHeight = 1.16f, Wheelbase = 2.65f, FrontOverhang = 1.0f, WheelRadius = 0.34f, TyreWidth = 0.28f, RideHeight = 0.1f,
            NoseHeight = 0.5f, BonnetHeight = 0.72f, BeltRear = 0.92f, DeckHeight = 0.92f, NoseTaper = 0.25f,
            ScreenBase = 1.05f, RoofFront = 1.85f, RoofRear = 2.45f, RearGlassBase = 3.7f, Tumblehome = 0.66f, RearPanel = 0.55f,
            Paint = Color.FromBytes(0x8C, 0xD1, 0x1F), Rim = RimStyle.ThreeSpoke,
            Engine = new(10, 1000f, 8700f),
            Mass = 1400f, Torque = 545f, FirstGear = 2.2f, TopSpeed = 320f, Grip = 1.25f, Drive = WheelDrive.AWD, Suspension = 0.15f,
        },
        new()
        {
            Slot = 15, KeyNumber = 15, Kind = "Hypercar", Name = "Aurexa", Class = CarClass.Super, Style = BodyStyle.Super, Price = 45000,
            Length = 4.6f, Width = 2.02f, RoofHeight = 1.12f, Wheelbase = 2.72f, FrontOverhang = 1.05f, WheelRadius = 0.35f, TyreWidth = 0.3f, RideHeight = 0.09f,
            NoseHeight = 0.45f, BonnetHeight = 0.7f, BeltRear = 0.96f, DeckHeight = 0.96f, NoseTaper = 0.3f,
            ScreenBase = 0.95f, RoofFront = 1.78f, RoofRear = 2.35f, RearGlassBase = 3.95f, Tumblehome = 0.62f, RearPanel = 0.7f,
            Paint = Color.FromBytes(0x5A, 0x2D, 0x91), Rim = RimStyle.Mesh,
            Engine = new(12, 1000f, 9000f, Turbo: true),
            Mass = 1350f, Torque = 645f, FirstGear = 2.2f, TopSpeed = 350f, Grip = 1.3f, Drive = WheelDrive.AWD, Suspension = 0.14f,
        },
        new()
        {
            Slot = 16, KeyNumber = 16, Kind = "Grand tourer", Name = "Longreach", Class = CarClass.Sports, Style = BodyStyle.Sports, Price = 60000,
            Length = 4.95f, Width = 1.98f, RoofHeight = 1.3f, Wheelbase = 2.9f, FrontOverhang = 0.95f, WheelRadius = 0.36f, TyreWidth = 0.28f, RideHeight = 0.12f,
            NoseHeight = 0.62f, BonnetHeight = 0.84f, BeltRear = 0.94f, DeckHeight = 0.94f, NoseTaper = 0.16f,
            ScreenBase = 1.85f, RoofFront = 2.6f, RoofRear = 3.2f, RearGlassBase = 4.15f, Tumblehome = 0.72f, RearPanel = 0.55f,
            Paint = Color.FromBytes(0xC9, 0xA8, 0x5C), Rim = RimStyle.TenSpoke,
            Engine = new(12, 750f, 7200f),
            Mass = 1750f, Torque = 660f, FirstGear = 2.2f, TopSpeed = 330f, Grip = 1.2f, Drive = WheelDrive.RWD, Suspension = 0.17f,
        },
    };

    /// <summary>
    /// Counts the off-road car as well, since its place is reserved in the array from the start;
    /// the result is 17 and valid slots run from 0 to 16. It follows the array, so adding an entry
    /// needs no change here. Use it as a bound for slots only: key numbers go beyond it, as the
    /// off-road car's 22 shows, so a loop over saved keys has to read KeyNumber from each design
    /// instead of counting up to this value.
    /// </summary>
    public static int Count => All.Length;

    /// <summary>
    /// C# runs static field initializers before the body of a static constructor, so the other
    /// designs exist by the time this copies one of them. The copy cannot be written inside the
    /// array initializer, because All is still null while its own elements are being evaluated. The
    /// runtime runs this once, before the first use of All, Count or BodyOf; the constants are
    /// compiled into their callers and do not trigger it. An exception here would surface as a
    /// TypeInitializationException and leave the class unusable for the rest of the run.
    /// </summary>
    static CarDesigns()
    {
        // Whatever is not listed keeps slot 1's value, including RideHeight, Style and the side
        // profile. KeyNumber has to be replaced, or both cars would share one ownership key.
        // TrackOverride is needed because the derived track would be 1.78 - 0.3 - 0.07 = 1.41; at
        // 1.64 the outer tyre faces stand at 0.82 + 0.15 = 0.97, 8 cm outside the 0.89 half width.
        // The wheels fit because the arch, 0.744 high for slot 1's smaller wheel, rises to 0.914
        // with the lift, above the tyre top at 0.82. Spring and damper follow the new Mass by
        // themselves.
        All[OffRoadSlot] = All[OffRoadBaseSlot] with
        {
            Slot = OffRoadSlot,
            KeyNumber = 22,
            Kind = "Off-road crossover",
            Name = "Burrow",
            Class = CarClass.OffRoad,
            Price = 9000,
            WheelRadius = 0.41f,
            TyreWidth = 0.3f,
            TrackOverride = 1.64f,
            KnobblyTyres = true,
            RoofRack = true,
            BullBar = true,
            Paint = Color.FromBytes(0x5B, 0x6B, 0x3A),
            Rim = RimStyle.Steel,
            Engine = new(6, 750f, 6000f),
            Mass = 1550f,
            Torque = 190f,
            FirstGear = 2.8f,
            TopSpeed = 160f,
            Grip = 1.15f,
            Drive = WheelDrive.AWD,
            Suspension = 0.36f,
        };
    }

    /// <summary>The design whose body a car wears, and how far above it the body rides.</summary>
    public static (CarDesign Body, float Lift) BodyOf(CarDesign d) =>
        d.Slot == OffRoadSlot ? (All[OffRoadBaseSlot] with { RoofRack = true, BullBar = true }, OffRoadLift) : (d, 0f);
}
