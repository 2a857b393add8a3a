namespace Vexa.Cluster.Grains;

/// <summary>New unnamed rooms per lobby that have not yet shown in it, with the free places they will have:
/// a game that finds no open room while one is opening waits for it instead of opening one more.</summary>
public sealed class OpeningRooms
{
    /// <summary>How long an opening room is waited for: the first game's trip to its server and that server's renewal.</summary>
    public static readonly TimeSpan Hold = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, (int Places, DateTimeOffset Until)> _lobbies = new(StringComparer.Ordinal);

    /// <summary>True (and one place fewer) when a room of the lobby is opening with a place left: the caller waits
    /// for it. False when none is: the caller's game opens one, counted from now with <paramref name="placesIfNew"/>.</summary>
    public bool JoinOrOpen(string lobby, int placesIfNew, DateTimeOffset now)
    {
        lock (_lobbies)
        {
            if (_lobbies.TryGetValue(lobby, out var opening) && opening.Until > now && opening.Places > 0)
            {
                _lobbies[lobby] = (opening.Places - 1, opening.Until);
                return true;
            }
            _lobbies[lobby] = (placesIfNew, now + Hold);
            return false;
        }
    }
}
