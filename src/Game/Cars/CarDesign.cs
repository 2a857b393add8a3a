using Vexa.Engine;
using Vexa.Game.Cars.Modelling;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Cars;

/// <summary>
/// One car of the roster as numbers: its proportions (metres; distances along the car are measured
/// back from the nose), its look and its handling. The car builders read nothing else.
/// </summary>
public sealed record CarDesign
{
    public required int Slot { get; init; }
    /// <summary>The number of its ownership and selection keys ("VEXA" + n + "SatinAlindimi"): a saved number, never reused.</summary>
    public required int KeyNumber { get; init; }
    public required string Kind { get; init; }
    /// <summary>The model's own name, after the maker's ("Vexa Pip").</summary>
    public required string Name { get; init; }
    public required CarClass Class { get; init; }
    public required BodyStyle Style { get; init; }

    // Size and stance
    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float RoofHeight { get; init; }
    public required float Wheelbase { get; init; }
    public required float FrontOverhang { get; init; }
    public required float WheelRadius { get; init; }
    public float TyreWidth { get; init; } = 0.22f;
    /// <summary>Height of the floor above the ground.</summary>
    public float RideHeight { get; init; } = 0.17f;

    // Side profile of the lower body
    public required float NoseHeight { get; init; }
    public required float BonnetHeight { get; init; }
    public required float BeltRear { get; init; }
    public required float DeckHeight { get; init; }
    /// <summary>Share of the half width lost at the very nose and tail (plan view).</summary>
    public float NoseTaper { get; init; } = 0.14f;
    public float TailTaper { get; init; } = 0.1f;

    // Greenhouse, from the nose
    public required float ScreenBase { get; init; }
    public required float RoofFront { get; init; }
    public required float RoofRear { get; init; }
    public required float RearGlassBase { get; init; }
    /// <summary>Width of the roof as a share of the body width.</summary>
    public float Tumblehome { get; init; } = 0.8f;
    /// <summary>Where the side glass is split (from the nose); 0 for a two-door car with none.</summary>
    public float BPillar { get; init; }
    /// <summary>Length of painted panel covering the rear end of the side glass.</summary>
    public float RearPanel { get; init; } = 0.2f;

    // Look
    public required Color Paint { get; init; }
    public RimStyle Rim { get; init; } = RimStyle.FiveSpoke;
    public bool KnobblyTyres { get; init; }
    public bool RoofRack { get; init; }
    public bool BullBar { get; init; }
    /// <summary>Shop price in coins.</summary>
    public required int Price { get; init; }

    // Handling
    public required float Mass { get; init; }
    public required float Torque { get; init; }
    /// <summary>The engine as heard: cylinders, idle, red line, turbo.</summary>
    public EngineNote Engine { get; init; } = EngineNote.Default;
    public required float TopSpeed { get; init; }
    public float Grip { get; init; } = 1f;
    public WheelDrive Drive { get; init; } = WheelDrive.FWD;
    public float Suspension { get; init; } = 0.2f;
    /// <summary>First-gear ratio; the gears between it and top gear close up with it. A taller first gear tames the launch.</summary>
    public float FirstGear { get; init; } = 3.3f;
    /// <summary>Brake deceleration the brakes ask for, m/s² (the tyres' grip caps it).</summary>
    public float Braking { get; init; } = 11f;

    /// <summary>Cars fall under twice the scene gravity (CarGravity); the springs carry that weight.</summary>
    public const float GravityFactor = 2f;
    /// <summary>Spring per wheel (N/m): every car sags about 8 cm under doubled gravity.</summary>
    public float Spring => Mass * 30f * GravityFactor;
    /// <summary>Damper per wheel (N·s/m): about two thirds of critical, so a landing settles without a second bounce.</summary>
    public float Damper => Mass * 5.5f;

    public string ResourceName => "Vexa-" + (Slot + 1);
    public float HalfLength => Length * 0.5f;
    public float HalfWidth => Width * 0.5f;
    /// <summary>Z of a point this far back from the nose.</summary>
    public float Z(float fromNose) => HalfLength - fromNose;
    public float FrontAxle => Z(FrontOverhang);
    public float RearAxle => FrontAxle - Wheelbase;
    /// <summary>Distance between the tyre centres across the car; set only where the tyres stand out of the body.</summary>
    public float? TrackOverride { get; init; }
    public float Track => TrackOverride ?? Width - TyreWidth - 0.07f;

    /// <summary>The handling handed to the vehicle package's controller.</summary>
    public CarTuning Tuning() => new()
    {
        name = ResourceName,
        mass = Mass,
        centerOfMass = new System.Numerics.Vector3(0f, RideHeight + 0.22f, (FrontAxle + RearAxle) * 0.5f + 0.05f),
        bodySize = new System.Numerics.Vector3(Width, BonnetHeight - RideHeight, Length),
        bodyHeight = (BonnetHeight + RideHeight) * 0.5f,
        engineTorque = Torque,
        engineNote = Engine,
        topSpeed = TopSpeed,
        grip = Grip,
        wheelDrive = Drive,
        wheelRadius = WheelRadius,
        wheelTrack = Track,
        wheelBase = Wheelbase,
        suspensionDistance = Suspension,
        dragCoefficient = 0.3f + 0.06f * RoofHeight,
        gearRatios = Gears(),
        suspensionSpring = Spring,
        suspensionDamper = Damper,
        brakeForce = Mass * Braking * Grip,
        handbrakeForce = Mass * 7f,
    };

    // Top gear stays where the top speed puts it; the lower gears scale towards it with the first.
    private static readonly float[] BaseGears = { 3.3f, 2.15f, 1.55f, 1.2f, 0.96f, 0.8f };

    private float[] Gears()
    {
        float top = BaseGears[^1], k = (FirstGear - top) / (BaseGears[0] - top);
        return BaseGears.Select(g => top + (g - top) * k).ToArray();
    }
}
