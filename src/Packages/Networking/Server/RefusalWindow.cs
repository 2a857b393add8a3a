namespace Vexa.Packages.Networking.Server;

/// <summary>Counts a player's refused messages over a sliding window: full when <c>limit</c> fall within <c>seconds</c>.</summary>
internal sealed class RefusalWindow(int limit, double seconds)
{
    private readonly Queue<double> _times = new();

    /// <summary>Notes one refusal at <paramref name="nowSeconds"/>; true when the window now holds the limit.</summary>
    public bool Add(double nowSeconds)
    {
        _times.Enqueue(nowSeconds);
        while (_times.Count > 0 && nowSeconds - _times.Peek() > seconds) _times.Dequeue();
        return _times.Count >= limit;
    }
}
