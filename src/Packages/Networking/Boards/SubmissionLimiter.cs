using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Networking.Boards;

/// <summary>How often one player may submit, whichever connection it comes through: a run takes longer than
/// this, so only a game replaying submissions meets the limit.</summary>
public sealed class SubmissionLimiter(double perSecond = 0.2, double burst = 4)
{
    private const int Forget = 10_000;
    private readonly Dictionary<string, (TokenBucket Bucket, double Last)> _players = new(StringComparer.Ordinal);

    public bool Take(string player, double nowSeconds)
    {
        if (_players.Count >= Forget) Prune(nowSeconds);
        var (bucket, _) = _players.TryGetValue(player, out var known) ? known : (new TokenBucket(perSecond, burst), nowSeconds);
        bool ok = bucket.Take(nowSeconds);
        _players[player] = (bucket, nowSeconds);
        return ok;
    }

    // A player quiet for long enough has a full bucket again: forgetting them changes nothing.
    private void Prune(double now)
    {
        double full = burst / perSecond;
        foreach (var (player, (_, last)) in _players.ToArray())
            if (now - last > full) _players.Remove(player);
    }
}
