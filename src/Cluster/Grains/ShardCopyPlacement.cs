using Microsoft.Extensions.DependencyInjection;
using Orleans.GrainDirectory;
using Orleans.Placement;
using Orleans.Runtime.Placement;

namespace Vexa.Cluster.Grains;

/// <summary>Places a lobby shard's two copies on different silos, so one paused silo never holds both, and
/// spreads the shards as a hash of their key spreads them.</summary>
[Serializable, GenerateSerializer, Immutable, SuppressReferenceTracking]
public sealed class ShardCopyPlacement : PlacementStrategy
{
    internal static readonly ShardCopyPlacement Instance = new();
}

[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class ShardCopyPlacementAttribute() : PlacementAttribute(ShardCopyPlacement.Instance);

internal sealed class ShardCopyPlacementDirector(IServiceProvider services) : IPlacementDirector
{
    private readonly IGrainDirectory? _directory = ShardCopies.Directory(services);

    public async Task<SiloAddress> OnAddActivation(PlacementStrategy strategy, PlacementTarget target, IPlacementContext context)
    {
        var silos = context.GetCompatibleSilos(target).OrderBy(s => s.ToParsableString(), StringComparer.Ordinal).ToArray();
        if (silos.Length == 0) throw new OrleansException("no silo can host " + target.GrainIdentity);
        // Two silos' lists differ for a moment after one joins or dies, so the neighbour in this silo's list
        // may be where the other copy already lives: steer by where it lives, as the directory has it.
        var other = await ShardCopies.OtherCopySilo(_directory, target.GrainIdentity);
        var apart = silos.Where(s => !s.Equals(other)).ToArray();
        if (apart.Length == 0) apart = silos;
        // A grain asked to move (a silo shutting down, a test) goes where it is asked, unless its other copy is there.
        return IPlacementDirector.GetPlacementHint(target.RequestContextData, apart) ?? apart[Pick(target.GrainIdentity.Key.ToString(), apart.Length)];
    }

    /// <summary>The index among <paramref name="silos"/> sorted silos that the grain of this key goes to.</summary>
    internal static int Pick(string key, int silos)
    {
        var (copy, shard) = LobbyKey.Parse(key);
        return (int)(((ulong)LobbyKey.Hash(shard) + (ulong)Math.Max(copy, 0)) % (ulong)silos);
    }
}

/// <summary>Where a shard's other copy lives, read from the grain directory every silo shares.</summary>
internal static class ShardCopies
{
    public static IGrainDirectory? Directory(IServiceProvider services) =>
        services.GetKeyedService<IGrainDirectory>(GrainDirectoryAttribute.DEFAULT_GRAIN_DIRECTORY);

    /// <summary>The silo of the other copy of <paramref name="grain"/>'s shard; null when it has no activation,
    /// when the key is no shard's, or when the directory is each silo's own.</summary>
    public static async Task<SiloAddress?> OtherCopySilo(IGrainDirectory? directory, GrainId grain)
    {
        if (directory == null || LobbyKey.OtherCopy(grain.Key.ToString()!) is not { } other) return null;
        return (await directory.Lookup(GrainId.Create(grain.Type, other)))?.SiloAddress;
    }
}
