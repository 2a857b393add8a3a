namespace Vexa.Cluster.Grains;

/// <summary>The time leases and held seats are measured by; tests put a hand-moved clock in its place.</summary>
public class LeaseClock
{
    public virtual DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
