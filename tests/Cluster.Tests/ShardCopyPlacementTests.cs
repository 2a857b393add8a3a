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

    [Theory]
    [InlineData("lobby/3/FreeRide", 0, "3/FreeRide")]
    [InlineData("standby/3/FreeRide", 1, "3/FreeRide")]
    [InlineData("board/3/FreeRide", -1, "board/3/FreeRide")]
    public void A_key_names_its_copy_and_its_shard(string key, int copy, string shard) => Assert.Equal((copy, shard), LobbyKey.Parse(key));
}
