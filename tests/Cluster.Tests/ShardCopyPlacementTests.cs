/*
 * Checks where the two copies of a lobby shard are placed, first through Pick alone and then
 * through the director with a grain directory held in memory. In the director's test the two
 * placements may see different silo lists, so the second can learn where the first went only from
 * the directory. Silo, Context and Directory stand in for the running cluster there. The last test
 * covers the keys that tell a copy and its shard.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Orleans.GrainDirectory;
using Orleans.Runtime.Placement;
using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Tests;

public sealed class ShardCopyPlacementTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_copies_of_a_shard_go_to_different_silos_and_the_shards_spread(int silos)
    {
        // Collects the silo index of each shard's first copy. Reaching as many different indexes
        // as there are silos shows that no silo is left without one.
        var used = new HashSet<int>();
        foreach (string lobby in new[] { "FreeRide", "Ramp3", "Ramp4", "Parking/2", "" })
            for (int shard = 0; shard < LobbyKey.Shards; shard++)
            {
                var copies = LobbyKey.Copies(LobbyKey.Of(lobby, shard)).Select(k => ShardCopyPlacementDirector.Pick(k, silos)).ToArray();
                Assert.NotEqual(copies[0], copies[1]);
                used.Add(copies[0]);
            }
        Assert.Equal(silos, used.Count);
    }

    /// <summary>Right after a silo joins or dies, the silo placing one copy may list other silos than the one
    /// that placed the other: the copies still go to different silos.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3, 4 }, false)]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3, 4 }, true)]
    [InlineData(new[] { 2, 3 }, new[] { 1, 2, 3, 4, 5 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, false)]
    public async Task The_copies_go_to_different_silos_when_the_placing_silos_list_different_silos(int[] first, int[] second, bool standbyFirst)
    {
        var directory = new Directory();
        // Registered under the key of Orleans' default directory. One instance serves the whole
        // loop, which is fine because each lobby and shard gives its own grain ids.
        var director = new ShardCopyPlacementDirector(new ServiceCollection()
            .AddKeyedSingleton<IGrainDirectory>(GrainDirectoryAttribute.DEFAULT_GRAIN_DIRECTORY, directory).BuildServiceProvider());
        var type = GrainType.Create("lobby");
        foreach (string lobby in new[] { "FreeRide", "Ramp3", "Parking/2" })
            for (int shard = 0; shard < LobbyKey.Shards; shard++)
            {
                var keys = LobbyKey.Copies(LobbyKey.Of(lobby, shard));
                if (standbyFirst) Array.Reverse(keys);
                var silos = new List<SiloAddress>();
                // The first key is placed with the first list and the second key with the second.
                // With {2, 3} and {1, 2, 3, 4, 5} and the standby first, the standby lands on 2 or
                // 3, and the primary, choosing among five, must avoid that silo.
                foreach (var (key, listed) in keys.Zip([first, second]))
                {
                    var id = GrainId.Create(type, key);
                    var silo = await director.OnAddActivation(ShardCopyPlacement.Instance,
                        new PlacementTarget(id, [], default, 0), new Context(listed.Select(Silo).ToArray()));
                    // No grain is really activated here, so the test records the placement itself,
                    // and must do so before the other copy is placed.
                    await directory.Register(new GrainAddress { GrainId = id, SiloAddress = silo, ActivationId = ActivationId.NewId() });
                    silos.Add(silo);
                }
                Assert.NotEqual(silos[0], silos[1]);
            }
    }

    /// <summary>
    /// The fixed generation makes equal numbers give equal addresses, so two lists can name the
    /// same silo: Silo(2) is port 11112 on loopback in both.
    /// </summary>
    private static SiloAddress Silo(int n) => SiloAddress.New(new IPEndPoint(IPAddress.Loopback, 11110 + n), 1);

    private sealed class Context(SiloAddress[] silos) : IPlacementContext
    {
        public SiloAddress[] GetCompatibleSilos(PlacementTarget target) => silos;

        public IReadOnlyDictionary<ushort, SiloAddress[]> GetCompatibleSilosWithVersions(PlacementTarget target) => new Dictionary<ushort, SiloAddress[]> { [0] = silos };

        public SiloAddress LocalSilo => silos[0];

        public SiloStatus LocalSiloStatus => SiloStatus.Active;
    }

    /// <summary>
    /// The last registration of a grain wins, whatever previous address is passed, and looking up
    /// an unknown grain gives null, which is what the first placed copy of each shard meets.
    /// </summary>
    private sealed class Directory : IGrainDirectory
    {
        private readonly Dictionary<GrainId, GrainAddress> _entries = [];

        public Task<GrainAddress?> Register(GrainAddress address) => Task.FromResult<GrainAddress?>(_entries[address.GrainId] = address);

        public Task<GrainAddress?> Register(GrainAddress address, GrainAddress? previousAddress) => Register(address);

        public Task<GrainAddress?> Lookup(GrainId grainId) => Task.FromResult(_entries.GetValueOrDefault(grainId));

        public Task Unregister(GrainAddress address) => Task.FromResult(_entries.Remove(address.GrainId));

        public Task UnregisterSilos(List<SiloAddress> siloAddresses) => Task.CompletedTask;
    }

    /// <summary>
    /// The copy is 0 for the primary and 1 for the standby. A key with another prefix gives -1 and
    /// comes back whole as the shard.
    /// </summary>
    [Theory]
    [InlineData("lobby/3/FreeRide", 0, "3/FreeRide")]
    [InlineData("standby/3/FreeRide", 1, "3/FreeRide")]
    [InlineData("board/3/FreeRide", -1, "board/3/FreeRide")]
    public void A_key_names_its_copy_and_its_shard(string key, int copy, string shard) => Assert.Equal((copy, shard), LobbyKey.Parse(key));
}
