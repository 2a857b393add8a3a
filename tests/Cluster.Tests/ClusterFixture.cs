using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Orleans.TestingHost;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Hosting;

namespace Vexa.Cluster.Tests;

/// <summary>A leased time the tests move by hand: leases and held seats run out exactly when told.</summary>
public sealed class ManualLeaseClock : LeaseClock
{
    private long _ticks = new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero).UtcTicks;

    public override DateTimeOffset UtcNow => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}

/// <summary>Three silos in this process with their membership and lobbies in a private Redis, as a real
/// cluster keeps them, so any silo can be killed; shared by every test, each using lobbies of its own.</summary>
public sealed class ClusterFixture : IAsyncLifetime
{
    // The silos run in this process, so they all see the one clock and the one Redis.
    public static readonly ManualLeaseClock Clock = new();
    private static LocalRedis? _redis;

    public TestCluster Cluster { get; private set; } = null!;

    public IGrainFactory Grains => Cluster.GrainFactory;

    /// <summary>The cluster's Redis, for tests that look at what is stored there.</summary>
    public static string RedisConnection => _redis!.ConnectionString;

    private sealed class Silo : ISiloConfigurator
    {
        public void Configure(ISiloBuilder silo)
        {
            silo.Services.AddSingleton<LeaseClock>(Clock);
            silo.UseRedisClustering(_redis!.ConnectionString);
            silo.ConfigureRoomDirectory().AddDirectoryStorage(_redis.ConnectionString);
        }
    }

    private sealed class Client : IClientBuilderConfigurator
    {
        public void Configure(Microsoft.Extensions.Configuration.IConfiguration configuration, IClientBuilder client) =>
            client.UseRedisClustering(_redis!.ConnectionString);
    }

    public async Task InitializeAsync()
    {
        _redis = new LocalRedis();
        var builder = new TestClusterBuilder(3);
        builder.Options.UseTestClusterMembership = false;
        builder.AddSiloBuilderConfigurator<Silo>().AddClientBuilderConfigurator<Client>();
        Cluster = builder.Build();
        await Cluster.DeployAsync();
    }

    public async Task DisposeAsync()
    {
        await Cluster.DisposeAsync();
        _redis?.Dispose();
    }
}

/// <summary>Every test class of this project shares the one cluster: two test clusters in one process would deploy side by side.</summary>
[CollectionDefinition(Name)]
public sealed class ClusterCollection : ICollectionFixture<ClusterFixture>
{
    public const string Name = "three silos";
}
