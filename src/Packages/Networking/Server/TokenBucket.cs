namespace Vexa.Packages.Networking.Server;

/// <summary>A rate limit: <see cref="Take"/> succeeds while the bucket holds a token; it refills at a fixed rate up to its burst.</summary>
public struct TokenBucket(double perSecond, double burst)
{
    private readonly double _burst = burst;
    private double _tokens = burst;
    private double _lastSeconds = double.NaN;

    public bool Take(double nowSeconds)
    {
        if (!double.IsNaN(_lastSeconds)) _tokens = Math.Min(_burst, _tokens + (nowSeconds - _lastSeconds) * perSecond);
        _lastSeconds = nowSeconds;
        if (_tokens < 1) return false;
        _tokens -= 1;
        return true;
    }
}
