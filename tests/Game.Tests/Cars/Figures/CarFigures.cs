namespace Vexa.Game.Tests.Cars.Figures;

/// <summary>What one car did on the flat test road: launch, top speed, braking, rest and a 3 m drop.</summary>
public sealed record CarFigures
{
    public required string Name { get; init; }
    public required string Kind { get; init; }
    public required int Price { get; init; }
    public required float DesignTopSpeed { get; init; }
    /// <summary>Seconds from rest to 100 km/h; null if it never got there.</summary>
    public float? ZeroTo100 { get; init; }
    public float TopSpeed { get; init; }
    /// <summary>Metres from 100 km/h to a stop; null if it did not stop.</summary>
    public float? StopDistance { get; init; }
    /// <summary>How far the parked car moved in 3 s, and its largest speed meanwhile (m/s).</summary>
    public float RestDrift { get; init; }
    public float RestJitter { get; init; }
    /// <summary>Wheel compression range at rest (0 extended .. 1 on the stops); all four on the ground.</summary>
    public float RestMinCompression { get; init; }
    public float RestMaxCompression { get; init; }
    public bool RestGrounded { get; init; }
    /// <summary>Highest rise above the resting height after the drop's first contact, and steps with no wheel down after it.</summary>
    public float DropBounce { get; init; }
    public int DropAirborneSteps { get; init; }
    /// <summary>Lowest the body's floor got above the road during the drop (negative: through it).</summary>
    public float DropLowestFloor { get; init; }
    /// <summary>Height off the resting height 3 s after the drop.</summary>
    public float DropSettleError { get; init; }

    public static string Header =>
        "| Car | Kind | Price | 0–100 km/h | Top speed (design) | 100–0 | Rest: drift / compression | 3 m drop: bounce / lowest floor |\n" +
        "|---|---|---:|---:|---:|---:|---|---|";

    public string Row() =>
        $"| {Name} | {Kind} | {Price} | {(ZeroTo100 is { } t ? $"{t:F1} s" : "—")} | {TopSpeed:F0} ({DesignTopSpeed:F0}) km/h | " +
        $"{(StopDistance is { } d ? $"{d:F1} m" : "—")} | {RestDrift * 1000f:F1} mm / {RestMinCompression:F2}–{RestMaxCompression:F2} | " +
        $"{DropBounce * 100f:F0} cm{(DropAirborneSteps > 0 ? $" ({DropAirborneSteps} steps off)" : "")} / {DropLowestFloor * 100f:F0} cm |";
}
