using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Placement;

/// <summary>Who this room server is in the cluster and how it keeps its lease.</summary>
public sealed class PlacementSettings
{
    public required RoomServerAddress Address { get; init; }
    public int MaxRooms { get; init; } = 500;
    public int MaxPlayers { get; init; } = 4000;

    /// <summary>How long the cluster keeps this server's rooms without a renewal: a dead server's rooms are gone after it.</summary>
    public TimeSpan Lease { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Renewals come this often, and sooner when a room opens, closes or changes its count.</summary>
    public TimeSpan RenewEvery { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>How often the server's rooms are looked at for a change worth an early renewal.</summary>
    public TimeSpan ChangeCheckEvery { get; init; } = TimeSpan.FromMilliseconds(25);

    /// <summary>How long one lobby shard or the servers grain may take before a join asks the next shard.</summary>
    public TimeSpan ShardTimeout { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>How long a grain that missed <see cref="ShardTimeout"/> is left out of joins (unless a renewal gets
    /// through to it): about as long as the cluster takes to declare a silo dead and move its grains.</summary>
    public TimeSpan SlowFor { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a game waits between looks for a room that is opening.</summary>
    public TimeSpan OpeningLookEvery { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>One random join in this many goes to a server with less than a room's worth of players (a restarted
    /// one), into its fullest open room or a new room there.</summary>
    public int SteerOneIn { get; init; } = 4;

    /// <summary>A room's capacity: a server with fewer players than this, while the mean has more, is steered to.</summary>

    public int RoomSize { get; init; } = 12;

    public Action<string>? Log { get; init; }
}
