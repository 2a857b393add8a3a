using Orleans.Placement;
using Orleans.Runtime.Placement;

namespace Vexa.Cluster.Grains;

/// <summary>Places a lobby shard's two copies on neighbouring silos of the sorted list, by a hash of the shard:
/// with two silos or more they never share one, so one paused silo never holds both. Shards spread as a
/// hash of their key spreads them.</summary>
[Serializable, GenerateSerializer, Immutable, SuppressReferenceTracking]
public sealed class ShardCopyPlacement : PlacementStrategy
{
    internal static readonly ShardCopyPlacement Instance = new();
}

[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class ShardCopyPlacementAttribute() : PlacementAttribute(ShardCopyPlacement.Instance);

internal sealed class ShardCopyPlacementDirector : IPlacementDirector
{
    public Task<SiloAddress> OnAddActivation(PlacementStrategy strategy, PlacementTarget target, IPlacementContext context)
    {
        var silos = context.GetCompatibleSilos(target).OrderBy(s => s.ToParsableString(), StringComparer.Ordinal).ToArray();
        if (silos.Length == 0) throw new OrleansException("no silo can host " + target.GrainIdentity);
        // A grain asked to move (a silo shutting down, a test) goes where it is asked.
        var hint = IPlacementDirector.GetPlacementHint(target.RequestContextData, silos);
        return Task.FromResult(hint ?? silos[Pick(target.GrainIdentity.Key.ToString(), silos.Length)]);
    }

    /// <summary>The index among <paramref name="silos"/> sorted silos that the grain of this key goes to.</summary>
    internal static int Pick(string key, int silos)
    {
        var (copy, shard) = LobbyKey.Parse(key);
        return (int)(((ulong)LobbyKey.Hash(shard) + (ulong)Math.Max(copy, 0)) % (ulong)silos);
    }
}
