namespace Vexa.Game.Missions.Levels;

/// <summary>
/// One parking level. <see cref="Slot"/> is the target's bay in its row (0 … 7 from the left) or, along
/// the kerb, its space (0 … 4, further up the street). <see cref="Cars"/> parked cars fill the bays
/// nearest the target first; <see cref="Cones"/> line the way in. <see cref="Par"/> is the three-star time.
/// </summary>
public sealed record ParkingPlan(ParkingBayKind Kind, float Width, float Length, int Slot, int Cars, int Cones, bool OnDeck, float Par)
{
    /// <summary>The two-star time: about half as long again as par.</summary>
    public float TwoStars => MathF.Round(Par * 1.5f + 6f);

    private const ParkingBayKind F = ParkingBayKind.Forward, R = ParkingBayKind.Reverse, P = ParkingBayKind.Parallel;

    /// <summary>
    /// The career: nose-first bays narrowing among more cars, then backing in, then the kerb; from
    /// level 11 the three mix with cones, from 15 some bays sit on a sloped deck.
    /// </summary>
    public static readonly IReadOnlyList<ParkingPlan> Levels =
    [
        //  kind  width length slot cars cones deck  par
        new(F,    3.8f, 6.2f,  2,   0,   0,    false, 24f), // 1  an empty row, a wide bay
        new(F,    3.6f, 6.0f,  5,   1,   0,    false, 23f), // 2  a neighbour on one side
        new(F,    3.4f, 5.8f,  3,   2,   0,    false, 22f), // 3  a car on each side
        new(F,    3.2f, 5.6f,  6,   4,   4,    false, 21f), // 4  cones funnel the way in
        new(R,    3.6f, 6.0f,  4,   0,   0,    false, 21f), // 5  first reverse, empty row
        new(R,    3.4f, 5.8f,  1,   2,   0,    false, 20f), // 6  reverse between two cars
        new(R,    3.2f, 5.6f,  5,   4,   2,    false, 20f), // 7
        new(R,    3.0f, 5.4f,  2,   6,   4,    false, 19f), // 8  a full row and a funnel
        new(P,    2.6f, 7.6f,  2,   2,   0,    false, 19f), // 9  first kerb space, long
        new(P,    2.5f, 7.2f,  3,   4,   0,    false, 18f), // 10
        new(F,    3.0f, 5.3f,  7,   6,   6,    false, 18f), // 11 a long funnel at the row's end
        new(P,    2.4f, 6.9f,  1,   4,   4,    false, 18f), // 12 cones narrow the street
        new(R,    2.9f, 5.2f,  0,   6,   6,    false, 17f), // 13 reverse through a funnel
        new(P,    2.4f, 6.6f,  4,   4,   6,    false, 17f), // 14
        new(F,    2.9f, 5.2f,  3,   4,   2,    true,  17f), // 15 first bay on the deck, uphill
        new(R,    2.8f, 5.1f,  6,   6,   6,    false, 16f), // 16
        new(R,    2.7f, 5.0f,  4,   4,   4,    true,  16f), // 17 backing up the deck
        new(P,    2.3f, 6.3f,  2,   4,   6,    false, 16f), // 18 the shortest flat space
        new(F,    2.7f, 5.0f,  1,   6,   6,    true,  15f), // 19
        new(P,    2.3f, 6.2f,  4,   4,   4,    true,  15f), // 20 a kerb space on the deck
    ];
}
