/*
 * Keeps one board's ranking in memory as a BoardTable, loaded from stored entries on activation,
 * and answers reads from it. Submit offers a run to the table and writes back only on an
 * improvement, while ghosts live in separate grains keyed by board and player.
 */
using Vexa.Cluster.Grains;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Cluster.Boards;

public sealed class BoardGrain(
    LeaseClock clock,
    [PersistentState("board", DirectoryStorage.Name)] IPersistentState<BoardState> stored) : Grain, IBoardGrain
{
    private BoardTable _table = null!;

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        // A key missing from the catalogue fails the activation, so no board is created for an
        // unknown name.
        var rule = BoardCatalogue.Find(this.GetPrimaryKeyString()) ?? throw new InvalidOperationException("no board " + this.GetPrimaryKeyString());
        _table = new BoardTable(rule);
        _table.Load(stored.State.Entries.Select(e => e.ToEntry()));
        return Task.CompletedTask;
    }

    public async Task<(bool Improved, BoardListing Listing)> Submit(string player, string name, int car, float value, byte[] ghost)
    {
        var entry = new BoardEntry(player, name, car, value, clock.UtcNow.ToUnixTimeMilliseconds(), ghost.Length > 0);
        var (improved, _, dropped) = _table.Offer(entry);
        if (improved)
        {
            // The ghost goes first: an entry is never stored pointing at a ghost that is not there yet.
            if (_table.HasGhost(player)) await GhostOf(player).Keep(ghost);
            stored.State.Entries = _table.Entries.Select(StoredBoardEntry.Of).ToList();
            await stored.WriteStateAsync();
            // Ghosts are dropped only after the new entries are stored, so a failed write cannot
            // leave stored entries pointing at deleted ghosts.
            foreach (var gone in dropped.Where(p => !_table.HasGhost(p))) await GhostOf(gone).Drop();
        }
        return (improved, BoardListing.Of(_table.View(player)));
    }

    public Task<BoardListing> Read(string player) => Task.FromResult(BoardListing.Of(_table.View(player)));

    public Task<byte[]> Ghost(string player) => _table.HasGhost(player) ? GhostOf(player).Get() : Task.FromResult<byte[]>([]);

    private IBoardGhostGrain GhostOf(string player) => GrainFactory.GetGrain<IBoardGhostGrain>(this.GetPrimaryKeyString() + "/" + player);
}
