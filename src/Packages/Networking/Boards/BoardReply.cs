namespace Vexa.Packages.Networking.Boards;

/// <summary>A server's answer to a board read or a submission.</summary>
public sealed record BoardReply(BoardVerdict Verdict, string Reason, BoardView? View);
