/*
 * Keeps each board as a ranking table plus a dictionary of ghost bytes by player, created when the
 * board is first asked for. One lock guards all boards, so a table's ghost flags and the stored
 * bytes change together.
 */
namespace Vexa.Packages.Networking.Boards;

/// <summary>The boards of one server process, in memory: a server alone, or the game's own embedded server.</summary>
public sealed class LocalBoards(Func<long>? clockMs = null) : IBoards
{
    private readonly Func<long> _clockMs = clockMs ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    private readonly Dictionary<string, (BoardTable Table, Dictionary<string, byte[]> Ghosts)> _boards = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>
    /// The clock is read inside the lock, and the returned view is built there too, so it shows the
    /// board right after this run.
    /// </summary>
    public Task<(BoardVerdict, BoardView)> SubmitAsync(BoardSubmission s)
    {
        lock (_lock)
        {
            var (table, ghosts) = Board(s.Board);
            var entry = new BoardEntry(s.Player, s.Name, s.Car, s.Value, _clockMs(), s.Ghost.Length > 0);
            var (improved, rank, dropped) = table.Offer(entry);
            foreach (var player in dropped) ghosts.Remove(player);
            // Asked after Offer, which clears the flag of a run placed below the ghost places: an
            // improved run landing 11th stores no bytes.
            if (improved && table.HasGhost(s.Player)) ghosts[s.Player] = s.Ghost;
            return Task.FromResult((improved ? BoardVerdict.Improved : BoardVerdict.NotImproved, table.View(s.Player)));
        }
    }

    public Task<BoardView> ReadAsync(string board, string player)
    {
        lock (_lock) return Task.FromResult(Board(board).Table.View(player));
    }

    public Task<byte[]> GhostAsync(string board, string player)
    {
        lock (_lock) return Task.FromResult(Board(board).Ghosts.GetValueOrDefault(player) ?? []);
    }

    /// <summary>
    /// Call with the lock held, as it may add to the dictionary. An unknown name throws straight to
    /// the caller, not through the returned task.
    /// </summary>
    private (BoardTable Table, Dictionary<string, byte[]> Ghosts) Board(string key)
    {
        if (_boards.TryGetValue(key, out var board)) return board;
        var rule = BoardCatalogue.Find(key) ?? throw new ArgumentException("unknown board " + key, nameof(key));
        return _boards[key] = (new BoardTable(rule), new Dictionary<string, byte[]>(StringComparer.Ordinal));
    }
}
