/*
 * Holds a fixed table of dimensions and driving figures, one immutable record per kind, filled
 * when the type is first initialised and then shared by every caller of the lookup.
 */
namespace Vexa.Packages.Traffic;

/// <summary>The size, shape and pace of one kind of road user.</summary>
public sealed record TrafficCarProfile(
    TrafficCarKind kind, float halfLength, float halfWidth, float height, float wheelBase, float wheelRadius,
    float cruiseSpeed, float acceleration, float mass, float maxSteerAngle,
    float belt = 0.88f, float cabinFront = 0.9f, float cabinRear = -1.5f)
{
    // Built once: spawning asks for a kind's profile on every try.
    private static readonly TrafficCarProfile[] All = Enum.GetValues<TrafficCarKind>().Select(Make).ToArray();

    /// <summary>
    /// Indexes by the enum's numeric value, so the kinds must run 0, 1, 2… without gaps or
    /// duplicates; otherwise a lookup returns another kind's profile or throws.
    /// </summary>
    public static TrafficCarProfile Of(TrafficCarKind kind) => All[(int)kind];

    /// <summary>
    /// Lengths and widths are halves: a sedan's 2.3 means 4.6 overall. A kind without its own arm
    /// silently gets the last, smallest and lightest profile, so a new car kind needs an arm here.
    /// Arms that name no cabin values, such as the van's, take the record's defaults of 0.9 and
    /// -1.5.
    /// </summary>
    private static TrafficCarProfile Make(TrafficCarKind kind) => kind switch
    {
        TrafficCarKind.Hatchback => new(kind, 1.95f, 0.86f, 1.48f, 2.45f, 0.31f, 11f, 3.2f, 1100f, 40f, cabinFront: 0.75f, cabinRear: -1.75f),
        TrafficCarKind.Sedan => new(kind, 2.3f, 0.9f, 1.44f, 2.7f, 0.32f, 12.5f, 3.0f, 1400f, 38f, cabinFront: 0.75f, cabinRear: -1.25f),
        TrafficCarKind.Taxi => new(kind, 2.3f, 0.9f, 1.44f, 2.7f, 0.32f, 12.5f, 3.2f, 1400f, 38f, cabinFront: 0.75f, cabinRear: -1.25f),
        TrafficCarKind.Van => new(kind, 2.5f, 0.98f, 2.15f, 3.1f, 0.34f, 10.5f, 2.4f, 2200f, 40f),
        TrafficCarKind.Bus => new(kind, 5.5f, 1.25f, 3.1f, 6.0f, 0.5f, 9f, 1.4f, 11000f, 46f),
        TrafficCarKind.Truck => new(kind, 4.0f, 1.2f, 3.2f, 3.6f, 0.5f, 9.5f, 1.5f, 8000f, 44f),
        _ => new(kind, 0.9f, 0.3f, 1.75f, 1.05f, 0.34f, 5f, 1.5f, 90f, 35f),
    };
}
