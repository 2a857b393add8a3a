using System.Buffers.Binary;
using Vexa.Engine;

namespace Vexa.Packages.Networking.Boards;

/// <summary>What a server holds a submission to before any board sees it.</summary>
public static class BoardChecks
{
    /// <summary>A ghost's largest size, the bound the game's ghost store keeps too.</summary>
    public const int MaxGhostBytes = 128 * 1024;

    public const int MaxCar = 64;

    /// <summary>Why the board cannot take <paramref name="s"/>; null when it can.</summary>
    public static string? Refusal(BoardSubmission s)
    {
        if (BoardCatalogue.Find(s.Board) is not { } rule) return "unknown board";
        if (s.Car is < 1 or > MaxCar) return "unknown car";
        if (rule.Refusal(s.Value) is { } why) return why;
        if (s.Ghost.Length > MaxGhostBytes) return "ghost too large";
        if (s.Ghost.Length > 0 && !IsSealed(s.Ghost)) return "ghost damaged";
        return null;
    }

    /// <summary>A ghost ends with the CRC-32 of the bytes before it: anything cut or changed on the way fails.</summary>
    public static bool IsSealed(ReadOnlySpan<byte> ghost) =>
        ghost.Length > 4 && BinaryPrimitives.ReadUInt32LittleEndian(ghost[^4..]) == Crc32.Of(ghost[..^4]);
}
