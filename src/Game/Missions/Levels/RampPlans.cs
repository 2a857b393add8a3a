namespace Vexa.Game.Missions.Levels;

/// <summary>
/// The ten ramp courses. Each brings one idea, or puts two known ones together, and is a little longer than the
/// one before, so the starting car takes about 20 s over the first and about 90 s over the last. A level's
/// three-star time is what the ramp autopilot takes with the starting car, rounded up: a player who drives the
/// first car cleanly earns the stars, a quicker car earns them with time to spare.
/// </summary>
public static class RampPlans
{
    public static RampPlan Of(int index) => index switch
    {
        // three short hops that grow a little, on a course that swings gently left and right between them
        0 => new("First flight", 12.5f, 20f, [new DropIn(6, 22), new Deck(40), new Jump(1.5f, 10, 5, 0.5f, 34), new Turn(45, 50), new Deck(30),
            new Jump(1.7f, 10, 6, 1, 34), new Turn(-45, 50), new Deck(15), new Jump(1.8f, 10, 7, 1, 40)]),
        // the first banked turns, gentle and wide, one each way between the hops
        1 => new("Gentle bank", 12f, 25f, [new DropIn(8, 26), new Deck(25), new Jump(2, 10, 7, 1, 36), new BankedTurn(90, 34, 12), new Deck(20),
            new Jump(2, 10, 8, 1.5f, 36), new BankedTurn(-90, 34, 12), new Deck(20), new Jump(2, 10, 8, 1.5f, 36), new Deck(20),
            new Jump(2.1f, 10, 8, 1.5f, 40)]),
        // bridges narrower than the deck either side of the bends, each narrower than the last
        2 => new("Narrow bridges", 11.5f, 32f, [new DropIn(9, 28), new Deck(25), new Jump(2.2f, 10, 8, 1.5f, 36), new Bridge(6f, 30),
            new Turn(90, 28), new Bridge(5f, 30), new Deck(15), new Jump(2.2f, 10, 9, 1.5f, 36), new Turn(-90, 30), new Bridge(4.5f, 40),
            new Deck(15), new Jump(2.3f, 10, 9, 1.5f, 36), new Turn(60, 32), new Bridge(4.5f, 30), new Deck(10), new DropIn(4, 20),
            new Jump(2.3f, 10, 9, 1.5f, 40)]),
        // landings that do not line up with their kicker: steer across in the air
        3 => new("Side step", 11f, 42f, [new DropIn(10, 30), new Deck(25), new Jump(2.4f, 10, 9, 1.5f, 34), new Shift(3), new Jump(2.4f, 10, 10, 1.5f, 34),
            new Turn(-90, 30), new Deck(30), new Jump(2.4f, 10, 10, 2, 34), new Shift(-3), new Jump(2.5f, 10, 10, 1.5f, 34),
            new BankedTurn(90, 34, 14), new Deck(20), new Shift(3), new Jump(2.5f, 10, 10, 2, 34), new DropIn(5, 24), new Shift(-3),
            new Jump(2.5f, 10, 10, 2, 40)]),
        // blocks that slide across the deck, one at a time, then two
        4 => new("Sweepers", 10.5f, 47f, [new DropIn(11, 32), new Deck(20), new Jump(2.5f, 10, 10, 1.5f, 34), new Sweepers(40, 1, 3.2f),
            new Jump(2.5f, 10, 11, 2, 34), new Turn(90, 30), new Deck(10), new Jump(2.6f, 10, 11, 2, 34), new Sweepers(45, 2, 3.2f),
            new DropIn(4, 20), new Jump(2.6f, 10, 11, 2, 34), new BankedTurn(-90, 32, 14), new Shift(3), new Jump(2.6f, 10, 11, 2, 34),
            new Deck(10), new Sweepers(40, 1, 3f), new DropIn(4, 20), new Jump(2.6f, 10, 11, 2, 40)]),
        // a steeper bank straight into a flat bend the other way, twice
        5 => new("S-bends", 10f, 58f, [new DropIn(12, 34), new Deck(15), new Jump(2.6f, 10, 11, 2, 32), new BankedTurn(90, 26, 20), new Turn(-90, 24),
            new Sweepers(40, 2, 3f), new DropIn(6, 30), new Deck(10), new Jump(2.8f, 11, 12, 2, 32), new Shift(-3), new Jump(2.8f, 11, 11, 2, 34),
            new BankedTurn(-90, 28, 20), new Turn(90, 26), new Bridge(5f, 30), new DropIn(5, 24), new Jump(2.8f, 11, 12, 2, 34), new Deck(15),
            new Sweepers(40, 2, 3f), new DropIn(6, 30), new Deck(10), new Jump(2.8f, 11, 12, 2, 34), new BankedTurn(90, 28, 20),
            new Turn(-90, 26), new DropIn(5, 24), new Jump(2.8f, 11, 12, 2, 40)]),
        // dives that give the speed for the longest gaps yet, round a wide 120° bank
        6 => new("Long gaps", 9.5f, 60f, [new DropIn(14, 36), new Deck(20), new Jump(3, 11, 13, 2.5f, 34), new DropIn(5, 24), new Jump(3, 11, 13, 2.5f, 34),
            new BankedTurn(-120, 26, 24), new Deck(20), new DropIn(5, 24), new Jump(3, 11, 13, 2.5f, 34), new Sweepers(45, 2, 2.8f), new Deck(20),
            new DropIn(5, 24), new Jump(3.2f, 12, 13, 2.5f, 34), new Turn(90, 26), new Bridge(5f, 30), new Deck(15), new DropIn(5, 24),
            new Jump(3.2f, 12, 13, 2.5f, 34), new Shift(3), new Jump(3, 11, 11, 2, 34), new BankedTurn(90, 28, 20), new DropIn(5, 24),
            new Jump(3.2f, 12, 13, 3, 40)]),
        // two steep banked hairpins, one each way, with sliding blocks and a side step between them
        7 => new("Hairpin", 9f, 74f, [new DropIn(15, 38), new Deck(15), new Jump(3, 11, 13, 2.5f, 32), new BankedTurn(180, 22, 28), new DropIn(5, 24),
            new Jump(3.2f, 12, 14, 2.5f, 32), new Sweepers(45, 3, 2.6f), new Deck(20), new DropIn(8, 34), new Jump(3.2f, 12, 14, 3, 34),
            new Turn(-90, 24), new Bridge(4.5f, 35), new Deck(10), new DropIn(8, 34), new Jump(3.2f, 12, 14, 2.5f, 34),
            new BankedTurn(-180, 24, 28), new Deck(15), new DropIn(5, 24), new Jump(3.2f, 12, 14, 3, 34), new DropIn(5, 24), new Shift(-2),
            new Jump(3, 11, 11, 2, 34), new Deck(15), new Sweepers(40, 2, 2.6f), new Deck(20), new DropIn(8, 34), new Jump(3.3f, 12, 14, 3, 40)]),
        // the first loop, between the sliding blocks, banks and bridges of the levels before
        8 => new("Gauntlet", 8.5f, 81f, [new DropIn(17, 40), new Deck(15), new Jump(3.2f, 12, 14, 2.5f, 30), new DropIn(5, 24), new Shift(2),
            new Jump(3.2f, 12, 14, 2.5f, 30), new Turn(90, 22), new Deck(10), new Sweepers(50, 3, 3f), new Deck(15), new BankedTurn(-90, 24, 24), new Deck(15),
            new DropIn(5, 24), new Jump(3.4f, 12, 15, 3, 36), new DropIn(8, 34), new Deck(20), new Loop(11, 40), new Jump(3.4f, 12, 14, 3, 36),
            new Deck(20), new Turn(-90, 28), new Bridge(4.5f, 35), new Deck(15), new DropIn(8, 34), new Jump(3.4f, 12, 15, 3, 34),
            new BankedTurn(120, 26, 26), new Deck(15), new Bridge(4.5f, 30), new Turn(-60, 30), new Deck(15), new DropIn(8, 34),
            new Jump(3.4f, 12, 15, 3, 34), new Deck(15), new Sweepers(45, 2, 3.2f),
            new Deck(20), new DropIn(8, 34), new Deck(10), new Jump(3.5f, 12, 15, 3, 40)]),
        // everything at once: two loops, a 30° hairpin, the longest gaps
        _ => new("Grand final", 8f, 88f, [new DropIn(20, 44), new Deck(15), new Jump(3.4f, 12, 15, 3, 30), new Turn(-90, 20), new Deck(15), new Sweepers(50, 3, 2.6f),
            new DropIn(8, 34), new Deck(10), new Jump(3.5f, 12, 15, 3, 30), new DropIn(8, 34), new Shift(-2), new Jump(3.5f, 12, 15, 3, 36), new DropIn(8, 34),
            new Deck(20), new Loop(12, 40), new BankedTurn(180, 22, 30), new DropIn(8, 34), new Deck(10), new Jump(3.6f, 12, 16, 3.5f, 36),
            new Turn(90, 24), new Bridge(4.5f, 35), new Deck(15), new DropIn(5, 24), new Jump(3.5f, 12, 15, 3, 34), new Deck(15), new Sweepers(45, 2, 2.6f),
            new Deck(15), new BankedTurn(-120, 24, 26), new Deck(15), new DropIn(5, 24), new Shift(2), new Jump(3.5f, 12, 16, 3, 34),
            new DropIn(8, 34), new Deck(20), new Loop(13, 40), new Turn(-90, 24), new DropIn(8, 34), new Deck(10), new Jump(3.6f, 12, 16, 3.5f, 40)]),
    };
}
