using Vexa.Packages.Networking.Boards;

namespace Vexa.Cluster.Boards;

/// <summary>A board entry as grains pass and store it.</summary>
[GenerateSerializer, Immutable]
public sealed record StoredBoardEntry(
    [property: Id(0)] string Player,
    [property: Id(1)] string Name,
    [property: Id(2)] int Car,
    [property: Id(3)] float Value,
    [property: Id(4)] long ReachedMs,
    [property: Id(5)] bool HasGhost)
{
    public BoardEntry ToEntry() => new(Player, Name, Car, Value, ReachedMs, HasGhost);

    public static StoredBoardEntry Of(BoardEntry e) => new(e.Player, e.Name, e.Car, e.Value, e.ReachedMs, e.HasGhost);
}

/// <summary>What a board grain keeps in grain storage: its entries, best first.</summary>
[GenerateSerializer]
public sealed class BoardState
{
    [Id(0)] public List<StoredBoardEntry> Entries { get; set; } = new();
}

/// <summary>A ghost kept beside a top entry, with the result it belongs to.</summary>
[GenerateSerializer]
public sealed class BoardGhostState
{
    [Id(0)] public byte[] Bytes { get; set; } = [];
}

/// <summary>A board as a player sees it, as grains pass it.</summary>
[GenerateSerializer, Immutable]
public sealed record BoardListing(
    [property: Id(0)] StoredBoardEntry[] Top,
    [property: Id(1)] int Count,
    [property: Id(2)] int OwnRank,
    [property: Id(3)] StoredBoardEntry? Own)
{
    public static BoardListing Of(BoardView v) => new(v.Top.Select(StoredBoardEntry.Of).ToArray(), v.Count, v.OwnRank, v.Own is { } own ? StoredBoardEntry.Of(own) : null);

    public BoardView ToView(string board) => new(board, Top.Select(e => e.ToEntry()).ToArray(), Count, OwnRank, Own?.ToEntry());
}
