/*
 * Lays out three board messages, the submission, the answer and the ghost, as a writer and a
 * reader each. Fields carry no tags, so a reader must take them in the order and with the
 * character limits its writer used; change both together. Writers put the message type first,
 * while readers start after it, as RoomClient.Dispatch has already consumed it. A reader throws
 * MalformedPacketException on a bad length, count or verdict, and RoomClient answers that by
 * disconnecting.
 */
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Boards;

/// <summary>The boards' messages as both sides write and read them; every read is bounds-checked.</summary>
public static class BoardWire
{
    public const int MaxBoardChars = 40;

    /// <summary>A submission carries its ghost whole: the one message allowed past <see cref="NetLimits.MaxReliablePacket"/>.</summary>
    public const int MaxSubmitPacket = BoardChecks.MaxGhostBytes + 1024;

    /// <summary>
    /// The car is clamped, not just cast, because a cast would wrap: 300 would arrive as 44, a car
    /// BoardChecks accepts, while clamped it arrives as 255 and is refused.
    /// </summary>
    public static void WriteSubmission(PacketWriter w, BoardSubmission s)
    {
        w.Type(MessageType.SubmitRun).String(s.Board, MaxBoardChars).String(s.Player, BoardPlayer.IdChars)
            .Byte((byte)Math.Clamp(s.Car, 0, 255)).Float(s.Value).Int(s.Ghost.Length).Bytes(s.Ghost);
    }

    /// <summary>The submission after its type byte; the name is the session's, not the sender's to give.</summary>
    public static BoardSubmission ReadSubmission(ref PacketReader r, string name)
    {
        string board = r.String(MaxBoardChars);
        string player = r.String(BoardPlayer.IdChars);
        int car = r.Byte();
        float value = r.Float();
        int length = r.Int();
        // Checked before the slice, so a negative or overlong length fails as a malformed packet.
        // The size limit is left to BoardChecks.Refusal, which can answer with a reason.
        if (length < 0 || length > r.Remaining) throw new MalformedPacketException("ghost length out of range");
        var ghost = r.Bytes(length).ToArray();
        r.ExpectEnd();
        return new BoardSubmission(board, player, name, car, value, ghost);
    }

    public static void WriteAnswer(PacketWriter w, string board, BoardVerdict verdict, string reason, BoardView? view)
    {
        w.Type(MessageType.BoardAnswer).String(board, MaxBoardChars).Byte((byte)verdict).String(reason);
        w.Bool(view != null);
        if (view == null) return;
        w.UShort((ushort)view.Top.Count);
        foreach (var e in view.Top) WriteEntry(w, e);
        w.Int(view.Count).Int(view.OwnRank).Bool(view.Own != null);
        if (view.Own is { } own) WriteEntry(w, own);
    }

    /// <summary>An answer after its type byte.</summary>
    public static (string Board, BoardVerdict Verdict, string Reason, BoardView? View) ReadAnswer(ref PacketReader r)
    {
        string board = r.String(MaxBoardChars);
        byte verdict = r.Byte();
        // Unanswered is the highest verdict; one added above it needs this check moved, or clients
        // drop the connection on receiving it.
        if (verdict > (byte)BoardVerdict.Unanswered) throw new MalformedPacketException("unknown verdict");
        string reason = r.String();
        BoardView? view = null;
        if (r.Bool())
        {
            int count = r.UShort();
            // Checked before the array is allocated, since the wire can name up to 65,535 places.
            // BoardTable.View sends at most ShownPlaces.
            if (count > BoardTable.ShownPlaces) throw new MalformedPacketException("too many places");
            var top = new BoardEntry[count];
            for (int i = 0; i < count; i++) top[i] = ReadEntry(ref r);
            int total = r.Int();
            int rank = r.Int();
            BoardEntry? own = r.Bool() ? ReadEntry(ref r) : null;
            // Zero passes for both: an empty board has no entries, and rank 0 means the player has
            // none.
            if (total < 0 || rank < 0) throw new MalformedPacketException("board count out of range");
            view = new BoardView(board, top, total, rank, own);
        }
        r.ExpectEnd();
        return (board, (BoardVerdict)verdict, reason, view);
    }

    public static void WriteGhost(PacketWriter w, string board, string player, ReadOnlySpan<byte> ghost) =>
        w.Type(MessageType.BoardGhost).String(board, MaxBoardChars).String(player, BoardPlayer.IdChars).Int(ghost.Length).Bytes(ghost);

    public static (string Board, string Player, byte[] Ghost) ReadGhost(ref PacketReader r)
    {
        string board = r.String(MaxBoardChars);
        string player = r.String(BoardPlayer.IdChars);
        int length = r.Int();
        if (length < 0 || length > BoardChecks.MaxGhostBytes || length > r.Remaining) throw new MalformedPacketException("ghost length out of range");
        var ghost = r.Bytes(length).ToArray();
        r.ExpectEnd();
        return (board, player, ghost);
    }

    private static void WriteEntry(PacketWriter w, BoardEntry e) =>
        w.String(e.Player, BoardPlayer.IdChars).String(e.Name, NetLimits.MaxNameChars).Byte((byte)Math.Clamp(e.Car, 0, 255))
            .Float(e.Value).Long(e.ReachedMs).Bool(e.HasGhost);

    /// <summary>
    /// Arguments are evaluated left to right, so BoardEntry's parameter order is the wire order;
    /// reordering the record's parameters breaks the match with WriteEntry.
    /// </summary>
    private static BoardEntry ReadEntry(ref PacketReader r) =>
        new(r.String(BoardPlayer.IdChars), r.String(NetLimits.MaxNameChars), r.Byte(), r.Float(), r.Long(), r.Bool());
}
