using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orleans.Configuration;
using Orleans.Serialization;
using Orleans.Storage;
using StackExchange.Redis;
using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Hosting;

/// <summary>The silo a room server hosts to be part of the cluster.</summary>
public static class ClusterSilo
{
    /// <summary>What every silo of the cluster needs for the lobby grains (tests add it to their silos too).</summary>
    public static IServiceCollection AddRoomDirectory(this IServiceCollection services)
    {
        services.TryAddSingleton<LeaseClock>();
        return services;
    }

    /// <summary>Quick failure detection: a dead server's grains come back elsewhere in seconds, and a call to
    /// them fails in seconds instead of half a minute.</summary>
    public static ISiloBuilder ConfigureRoomDirectory(this ISiloBuilder silo)
    {
        silo.Services.AddRoomDirectory();
        silo.Services.AddPlacementDirector<ShardCopyPlacement, ShardCopyPlacementDirector>();
        silo.Configure<ClusterMembershipOptions>(o =>
        {
            // Short enough that a dead server's grains are back within its rooms' lease, long enough that a
            // busy machine's late answers are not taken for a death.
            o.ProbeTimeout = TimeSpan.FromSeconds(2);
            o.NumMissedProbesLimit = 2;
            o.IAmAliveTablePublishTimeout = TimeSpan.FromSeconds(5);
        });
        silo.Configure<SiloMessagingOptions>(o => o.ResponseTimeout = TimeSpan.FromSeconds(5));
        return silo;
    }

    /// <summary>Where the lobbies are kept: beside the membership in Redis, so a lobby outlives any one silo; on one
    /// machine in a silo's memory, which dies with that silo. With Redis, where each grain lives is kept there
    /// too: Orleans' own directory is spread over the silos, and a paused silo's share of it holds up every
    /// first call to the grains it lists, wherever they live.</summary>
    public static ISiloBuilder AddDirectoryStorage(this ISiloBuilder silo, string? redis)
    {
        if (redis == null) return silo.AddMemoryGrainStorage(DirectoryStorage.Name);
        silo.UseRedisGrainDirectoryAsDefault(o => o.ConfigurationOptions = ConfigurationOptions.Parse(redis));
        return silo.AddRedisGrainStorage(DirectoryStorage.Name, o => o.Configure<Serializer>((options, serializer) =>
        {
            options.ConfigurationOptions = ConfigurationOptions.Parse(redis);
            options.GrainStorageSerializer = new OrleansGrainStorageSerializer(serializer);
        }));
    }

    public static IHost Build(ClusterSettings s)
    {
        var builder = Host.CreateApplicationBuilder(new HostApplicationBuilderSettings { DisableDefaults = true });
        builder.Logging.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(s.Quiet ? LogLevel.Error : LogLevel.Warning);
        builder.UseOrleans(silo =>
        {
            if (s.Redis != null)
            {
                silo.UseRedisClustering(s.Redis);
                silo.Configure<ClusterOptions>(o =>
                {
                    o.ClusterId = s.ClusterId;
                    o.ServiceId = ClusterSettings.DefaultClusterId;
                });
                silo.ConfigureEndpoints(s.SiloAddress ?? IPAddress.Loopback, s.SiloPort, s.GatewayPort, listenOnAnyHostAddress: true);
            }
            else
            {
                silo.UseLocalhostClustering(s.SiloPort, s.GatewayPort, s.Seed, ClusterSettings.DefaultClusterId, s.ClusterId);
            }
            silo.ConfigureRoomDirectory().AddDirectoryStorage(s.Redis);
            if (s.Tls != null) silo.UseClusterTls(s.Tls);
        });
        // The room server owns the process's signals and stops the silo itself, and outlives it.
        builder.Services.AddSingleton<IHostLifetime, ServerOwnedLifetime>();
        builder.Services.AddSingleton<SiloFailureSignal>();
        builder.Services.AddSingleton<IFatalErrorHandler>(sp => sp.GetRequiredService<SiloFailureSignal>());
        return builder.Build();
    }

    private sealed class ServerOwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
