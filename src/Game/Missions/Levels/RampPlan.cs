namespace Vexa.Game.Missions.Levels;

/// <summary>A ramp course as the list of its pieces, with its name, deck width and three-star time (seconds).</summary>
public sealed record RampPlan(string Name, float Width, float ThreeStars, RampPiece[] Pieces)
{
    /// <summary>Metres along the driving line, start deck not included.</summary>
    public float Length => Pieces.Sum(p => p.LengthOn(Width));

    /// <summary>The piece <paramref name="metres"/> along the driving line (start deck not included), or -1 past the end.</summary>
    public int PieceAt(float metres)
    {
        for (int i = 0; i < Pieces.Length; i++)
            if ((metres -= Pieces[i].LengthOn(Width)) < 0f) return i;
        return -1;
    }
}

/// <summary>One piece of a ramp course, laid by a <see cref="RampCourse"/>.</summary>
public abstract record RampPiece
{
    public abstract float Length { get; }
    /// <summary>Metres driven on a deck this wide (only a loop's sideways wind depends on it).</summary>
    public virtual float LengthOn(float width) => Length;
    public abstract void Lay(RampCourse course);
}

public sealed record Deck(float Metres) : RampPiece
{
    public override float Length => Metres;
    public override void Lay(RampCourse c) => c.Deck(Metres);
}

public sealed record DropIn(float Height, float Metres) : RampPiece
{
    public override float Length => Metres;
    public override void Lay(RampCourse c) => c.DropIn(Height, Metres);
}

/// <summary>A kicker of <paramref name="Rise"/> over <paramref name="Kicker"/> metres, the gap, and a landing <paramref name="Drop"/> lower.</summary>
public sealed record Jump(float Rise, float Kicker, float Gap, float Drop, float Landing) : RampPiece
{
    public override float Length => Kicker + Gap + Landing;
    public override void Lay(RampCourse c) => c.Jump(Rise, Kicker, Gap, Drop, Landing);
}

/// <summary>A flat turn; positive degrees turn right.</summary>
public sealed record Turn(float Degrees, float Radius) : RampPiece
{
    public override float Length => MathF.Abs(Degrees) * MathF.PI / 180f * Radius;
    public override void Lay(RampCourse c)
    {
        c.Turn(Degrees, Radius);
        c.Checkpoint(4f);
    }
}

public sealed record Sweepers(float Metres, int Blocks, float Period) : RampPiece
{
    public override float Length => Metres;
    public override void Lay(RampCourse c) => c.Sweepers(Metres, Blocks, Period);
}

/// <summary>A straight deck narrower than the course, <paramref name="Across"/> metres wide; the course goes on at its own width after it.</summary>
public sealed record Bridge(float Across, float Metres) : RampPiece
{
    public override float Length => Metres;
    public override void Lay(RampCourse c)
    {
        float width = c.Width;
        c.Width = Across;
        c.Deck(Metres, "Bridge");
        c.Width = width;
    }
}

/// <summary>The next piece starts this far to the side (positive: right).</summary>
public sealed record Shift(float Metres) : RampPiece
{
    public override float Length => 0f;
    public override void Lay(RampCourse c) => c.Shift(Metres);
}

/// <summary>A turn whose surface tilts into the bend by <paramref name="Bank"/> degrees, between straights that twist into and out of it; positive degrees turn right.</summary>
public sealed record BankedTurn(float Degrees, float Radius, float Bank) : RampPiece
{
    public override float Length => MathF.Abs(Degrees) * MathF.PI / 180f * Radius + 2f * RampCourse.BankTwist;
    public override void Lay(RampCourse c)
    {
        c.BankedTurn(Degrees, Radius, Bank);
        c.Checkpoint(4f);
    }
}

/// <summary>A full vertical loop with a sign of the speed it asks for on the deck before it, then <paramref name="RunOut"/> metres of deck with a checkpoint arch on it.</summary>
public sealed record Loop(float Radius, float RunOut) : RampPiece
{
    public override float Length => LengthOn(10f);
    public override float LengthOn(float width) => RampCourse.LoopLength(Radius, width) + RunOut;
    public override void Lay(RampCourse c)
    {
        c.Loop(Radius);
        c.Deck(RunOut, "LoopExit");
        // past the top of the loop, so a car still climbing it does not reach the arch's tall trigger
        c.Checkpoint(-RunOut + MathF.Min(RunOut - 2f, Radius + 6f));
    }
}
