/*
 * Checks the byte format of board answers, submissions and ghosts by writing each with BoardWire
 * and reading it back. The message type comes first in a packet and has to be taken with Type
 * before one of the BoardWire readers is called, since they start at the field after it. The last
 * test damages packets in three ways, by cutting them short, by raising a count and by overstating
 * a length, and expects MalformedPacketException each time.
 */
using Vexa.Packages.Networking.Boards;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Tests.Networking.Boards;

/// <summary>The boards' messages read back as written, and a cut or lying packet is refused, never half read.</summary>
public sealed class BoardWireTests
{
    /// <summary>
    /// One entry has a ghost and the other has none, so both states of the flag make the trip.
    /// </summary>
    private static readonly BoardEntry Nova = new("0123456789abcdef", "NOVA", 16, 9.75f, 1_767_000_000_000, HasGhost: true);
    private static readonly BoardEntry Ana = new("fedcba9876543210", "ANA-34", 1, 12.5f, 1_767_000_000_500);

    private static byte[] Answer(BoardView? view, BoardVerdict verdict = BoardVerdict.Improved, string reason = "")
    {
        var w = new PacketWriter();
        BoardWire.WriteAnswer(w, "ramp-03", verdict, reason, view);
        return w.ToArray();
    }

    [Fact]
    public void An_answer_reads_back_as_written()
    {
        // The total of 57 differs from the two places sent, so a reader that counted the places
        // instead of reading the total would fail.
        var view = new BoardView("ramp-03", [Nova, Ana], 57, 2, Ana);
        var r = new PacketReader(Answer(view));
        Assert.Equal(MessageType.BoardAnswer, r.Type());
        var (board, verdict, reason, back) = BoardWire.ReadAnswer(ref r);
        Assert.Equal(("ramp-03", BoardVerdict.Improved, ""), (board, verdict, reason));
        Assert.Equal(view.Top, back!.Top);
        Assert.Equal((57, 2, Ana), (back.Count, back.OwnRank, back.Own!.Value));

        // A refusal carries a reason and no view, and the missing view must come back as null and
        // not as an empty board.
        var refused = new PacketReader(Answer(null, BoardVerdict.Refused, "unknown board"));
        refused.Type();
        var no = BoardWire.ReadAnswer(ref refused);
        Assert.Equal((BoardVerdict.Refused, "unknown board"), (no.Verdict, no.Reason));
        Assert.Null(no.View);
    }

    [Fact]
    public void A_submission_and_a_ghost_read_back_as_written()
    {
        var ghost = BoardChecksTests.Ghost(5000);
        var w = new PacketWriter();
        // The name given here must not survive: the reader puts in the session name it is handed,
        // so a packet cannot choose the name shown.
        BoardWire.WriteSubmission(w, new BoardSubmission("mission-12", Nova.Player, "ignored", 7, 41.5f, ghost));
        var r = new PacketReader(w.ToArray());
        Assert.Equal(MessageType.SubmitRun, r.Type());
        var s = BoardWire.ReadSubmission(ref r, "SESSION NAME");
        Assert.Equal(("mission-12", Nova.Player, "SESSION NAME", 7, 41.5f), (s.Board, s.Player, s.Name, s.Car, s.Value));
        Assert.Equal(ghost, s.Ghost);

        // The writer is reused, so it has to be reset first; otherwise the bytes would still begin
        // with the submission.
        BoardWire.WriteGhost(w.Reset(), "mission-12", Nova.Player, ghost);
        var g = new PacketReader(w.ToArray());
        g.Type();
        Assert.Equal(ghost, BoardWire.ReadGhost(ref g).Ghost);
    }

    [Fact]
    public void A_cut_or_lying_packet_is_refused()
    {
        var whole = Answer(new BoardView("ramp-03", [Nova, Ana], 2, 1, Nova));
        // Tries each shorter length, starting at 1 so that the type byte is still there and the
        // failure comes from the fields after it.
        for (int cut = 1; cut < whole.Length; cut++)
            Assert.Throws<MalformedPacketException>(() => ReadAnswer(whole[..cut]));

        var tooMany = (byte[])whole.Clone();
        // The place count follows the board name, the verdict, the empty reason and the view flag.
        int countAt = 1 + 2 + "ramp-03".Length + 1 + 2 + 1;
        // The sum is 1 + 2 + 7 + 1 + 2 + 1 = 14, where each 2 is a string's length prefix. The
        // byte there becomes one more than a view may show.
        tooMany[countAt] = BoardTable.ShownPlaces + 1;
        Assert.Throws<MalformedPacketException>(() => ReadAnswer(tooMany));

        var w = new PacketWriter();
        // Written by hand because the length is false: it announces a million ghost bytes and only
        // ten follow.
        w.Type(MessageType.SubmitRun).String("ramp-01").String(Nova.Player).Byte(1).Float(10f).Int(1_000_000).Bytes(new byte[10]);
        Assert.Throws<MalformedPacketException>(() =>
        {
            var r = new PacketReader(w.ToArray());
            r.Type();
            BoardWire.ReadSubmission(ref r, "A");
        });
    }

    /// <summary>
    /// Reads the type and then the answer, discarding the result, for cases where only the
    /// exception matters.
    /// </summary>
    private static void ReadAnswer(byte[] packet)
    {
        var r = new PacketReader(packet);
        r.Type();
        BoardWire.ReadAnswer(ref r);
    }
}
