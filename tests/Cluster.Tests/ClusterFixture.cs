using Microsoft.Extensions.DependencyInjection;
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

/// <summary>Three silos in this process, shared by every test; each test uses lobbies of its own.</summary>
public sealed class ClusterFixture : IAsyncLifetime
{
    // The silos run in this process, so they all see the one clock.
    public static readonly ManualLeaseClock Clock = new();

    public TestCluster Cluster { get; private set; } = null!;

    public IGrainFactory Grains => Cluster.GrainFactory;

    private sealed class Silo : ISiloConfigurator
    {
        public void Configure(ISiloBuilder silo)
        {
            silo.Services.AddSingleton<LeaseClock>(Clock);
            silo.ConfigureRoomDirectory();
        }
    }

    public async Task InitializeAsync()
    {
        Cluster = new TestClusterBuilder(3).AddSiloBuilderConfigurator<Silo>().Build();
        await Cluster.DeployAsync();
    }

    public async Task DisposeAsync() => await Cluster.DisposeAsync();
}

/// <summary>Every test class of this project shares the one cluster: two test clusters in one process would deploy side by side.</summary>
[CollectionDefinition(Name)]
public sealed class ClusterCollection : ICollectionFixture<ClusterFixture>
{
    public const string Name = "three silos";
}
