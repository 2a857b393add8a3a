using Vexa.Packages.Networking.Boards;

namespace Vexa.Cluster.Boards;

/// <summary>The boards of a cluster: one grain per board, kept beside the lobbies in grain storage. The grain
/// factory is asked for each call: a server whose silo was replaced reaches the new one.</summary>
public sealed class ClusterBoards(Func<IGrainFactory> grains) : IBoards
{
    public async Task<(BoardVerdict Verdict, BoardView View)> SubmitAsync(BoardSubmission s)
    {
        var (improved, listing) = await Board(s.Board).Submit(s.Player, s.Name, s.Car, s.Value, s.Ghost);
        return (improved ? BoardVerdict.Improved : BoardVerdict.NotImproved, listing.ToView(s.Board));
    }

    public async Task<BoardView> ReadAsync(string board, string player) => (await Board(board).Read(player)).ToView(board);

    public Task<byte[]> GhostAsync(string board, string player) => Board(board).Ghost(player);

    private IBoardGrain Board(string key) => grains().GetGrain<IBoardGrain>(key);
}
