namespace Vexa.Cluster.Boards;

/// <summary>One board (keyed by its name, "ramp-01"): every player's best, kept in grain storage so the board
/// outlives the silo it was on. Submissions reach it checked by the server the player is connected to.</summary>
public interface IBoardGrain : IGrainWithStringKey
{
    /// <summary>Offers a run; true when it is the player's new best. The ghost is kept when the entry is in the top places.</summary>
    Task<(bool Improved, BoardListing Listing)> Submit(string player, string name, int car, float value, byte[] ghost);

    Task<BoardListing> Read(string player);

    Task<byte[]> Ghost(string player);
}

/// <summary>The ghost of one player's entry on one board (key: board + "/" + player), apart from the board so a
/// board's own writes stay small.</summary>
public interface IBoardGhostGrain : IGrainWithStringKey
{
    Task Keep(byte[] ghost);

    Task Drop();

    Task<byte[]> Get();
}
