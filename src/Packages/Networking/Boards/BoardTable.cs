namespace Vexa.Packages.Networking.Boards;

/// <summary>
/// A board's ranking: one entry per player (their best), best first, ties to whoever reached the result first,
/// at most <see cref="MaxEntries"/>; only the first <see cref="GhostPlaces"/> keep a ghost.
/// </summary>
public sealed class BoardTable(BoardRule rule)
{
    public const int MaxEntries = 1000;
    public const int GhostPlaces = 10;
    public const int ShownPlaces = 10;

    private readonly List<BoardEntry> _entries = new();

    public BoardRule Rule => rule;
    public IReadOnlyList<BoardEntry> Entries => _entries;

    /// <summary>Takes stored entries back, in any order; a second entry of one player keeps the better.</summary>
    public void Load(IEnumerable<BoardEntry> entries)
    {
        _entries.Clear();
        foreach (var e in entries.OrderBy(e => e.ReachedMs)) Offer(e);
    }

    /// <summary>Offers a player's result. Improved: it is their new best (and it went in); the ghosts no longer
    /// kept are those whose players fell past the ghost places, or whose runs were beaten by their own new one.</summary>
    public (bool Improved, int Rank, IReadOnlyList<string> GhostsDropped) Offer(BoardEntry entry)
    {
        int old = _entries.FindIndex(e => e.Player == entry.Player);
        if (old >= 0 && !rule.Beats(entry.Value, _entries[old].Value)) return (false, old + 1, []);
        var dropped = new List<string>();
        if (old >= 0)
        {
            if (_entries[old].HasGhost && !entry.HasGhost) dropped.Add(entry.Player);
            _entries.RemoveAt(old);
        }
        // After every entry it does not beat: an equal result reached earlier stays ahead.
        int at = _entries.FindIndex(e => rule.Beats(entry.Value, e.Value));
        if (at < 0) at = _entries.Count;
        if (at >= GhostPlaces && entry.HasGhost) entry = entry with { HasGhost = false };
        _entries.Insert(at, entry);
        for (int i = GhostPlaces; i < _entries.Count; i++)
        {
            if (!_entries[i].HasGhost) continue;
            dropped.Add(_entries[i].Player);
            _entries[i] = _entries[i] with { HasGhost = false };
        }
        if (_entries.Count > MaxEntries) _entries.RemoveRange(MaxEntries, _entries.Count - MaxEntries);
        return (true, at < MaxEntries ? at + 1 : 0, dropped);
    }

    /// <summary>The player's place (1 is the best), 0 when they have no entry.</summary>
    public int RankOf(string player) => _entries.FindIndex(e => e.Player == player) + 1;

    /// <summary>The top places and the player's own entry and rank.</summary>
    public BoardView View(string player)
    {
        int rank = RankOf(player);
        return new BoardView(rule.Key, _entries.Take(ShownPlaces).ToArray(), _entries.Count, rank, rank > 0 ? _entries[rank - 1] : null);
    }

    /// <summary>Whether the board keeps a ghost of <paramref name="player"/>'s run.</summary>
    public bool HasGhost(string player)
    {
        int rank = RankOf(player);
        return rank > 0 && _entries[rank - 1].HasGhost;
    }
}
