/*
 * Tests the rules that decide whether a submitted run may enter a board. Each case starts from the
 * ordinary run built by S, bends one part of it, and compares the refusal text, where null means
 * the run is accepted. Ghost builds replay data with a matching checksum, and Damaged spoils it.
 * Ghost is public because the server and wire tests build their ghosts with it too.
 */
using Vexa.Engine;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Packages.Tests.Networking.Boards;

public sealed class BoardChecksTests
{
    /// <summary>A sealed ghost as the game's ghost store writes one: its bytes and the CRC-32 of them.</summary>
    public static byte[] Ghost(int bytes)
    {
        // The size includes the four checksum bytes, so Ghost(2000) is 1996 random bytes and a
        // CRC. It must be at least 4.
        var body = new byte[bytes - 4];
        // Seeded with the size, so the same size gives the same bytes on each run.
        new Random(bytes).NextBytes(body);
        return [.. body, .. BitConverter.GetBytes(Crc32.Of(body))];
    }

    /// <summary>
    /// A null ghost means the default one; pass an empty array for a run without a ghost.
    /// </summary>
    private static BoardSubmission S(string board = "ramp-01", float value = 12f, int car = 3, byte[]? ghost = null) =>
        new(board, "0123456789abcdef", "ANA", car, value, ghost ?? Ghost(2000));

    /// <summary>
    /// The oversize ghost has a correct checksum, so only its size can refuse it. The one cut to
    /// 2500 bytes has lost its checksum, and random body bytes stand in that place.
    /// </summary>
    public static TheoryData<string, BoardSubmission> Refused => new()
    {
        { "unknown board", S(board: "ramp-11") },
        { "unknown board", S(board: "../ghosts") },
        { "unknown car", S(car: 0) },
        { "time below the level's fastest possible", S(value: 3.0f) },
        { "time below the level's fastest possible", S(board: "ramp-10", value: 25f) },
        { "time below the level's fastest possible", S(board: "parking-04", value: 4.9f) },
        { "score above the level's maximum", S(board: "drift-03", value: BoardCatalogue.DriftMaxPoints + 1f) },
        { "no score", S(board: "drift-03", value: 0f) },
        { "result out of range", S(value: float.NaN) },
        { "result out of range", S(value: -1f) },
        { "ghost too large", S(ghost: Ghost(BoardChecks.MaxGhostBytes + 1)) },
        { "ghost damaged", S(ghost: Damaged(Ghost(3000))) },
        { "ghost damaged", S(ghost: Ghost(3000)[..2500]) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_submission_out_of_bounds_or_with_a_bad_ghost_is_refused(string why, BoardSubmission s) =>
        Assert.Equal(why, BoardChecks.Refusal(s));

    [Theory]
    [InlineData("ramp-01", 9.4f)]
    [InlineData("ramp-10", 42.7f)]
    [InlineData("drift-10", BoardCatalogue.DriftMaxPoints)]
    [InlineData("parking-20", 5f)]
    [InlineData("mission-30", 40f)]
    public void A_run_within_the_bounds_is_taken(string board, float value)
    {
        Assert.Null(BoardChecks.Refusal(S(board, value)));
        // The size limit is inclusive: exactly MaxGhostBytes is accepted here, while one byte more
        // is refused above.
        Assert.Null(BoardChecks.Refusal(S(board, value, ghost: Ghost(BoardChecks.MaxGhostBytes))));
        Assert.Null(BoardChecks.Refusal(S(board, value, ghost: [])));
    }

    [Fact]
    public void Every_career_level_and_mission_has_a_board()
    {
        Assert.Equal(10 + 10 + 20 + 30, BoardCatalogue.All.Count);
        Assert.All(BoardCatalogue.All, r => Assert.Matches("^(ramp|drift|parking|mission)-[0-9]{2}$", r.Key));
    }

    /// <summary>
    /// Changes the array it is given and returns that same array, so pass one that nobody else
    /// needs. It must be longer than 100 bytes.
    /// </summary>
    private static byte[] Damaged(byte[] ghost)
    {
        // Flips a single bit in the body and leaves the stored checksum alone, so the two no
        // longer match.
        ghost[100] ^= 0x10;
        return ghost;
    }
}
