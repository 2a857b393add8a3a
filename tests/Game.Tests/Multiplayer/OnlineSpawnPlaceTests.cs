/*
 * Joins four games one after the other and checks that no two of their cars spawned closer
 * together than PlaceClearance.
 */
using Vexa.Game.Tests.Garage;
using static Vexa.Game.Tests.Multiplayer.OnlineGames;

namespace Vexa.Game.Tests.Multiplayer;

[Collection(GarageCollection.Name)]
public sealed class OnlineSpawnPlaceTests : IDisposable
{
    private readonly OnlineGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Each_player_of_a_room_gets_a_spawn_place_of_its_own()
    {
        // Free ride picks from two sideways offsets: three players would share one without the free-place rule.
        var games = new[] { _net.Join("ANA", 1), _net.Join("BOB", 2), _net.Join("CEM", 3), _net.Join("DEN", 4) };
        var cars = games.Select(Mine).ToList();
        for (int i = 0; i < cars.Count; i++)
            for (int j = i + 1; j < cars.Count; j++)
            {
                // Each pair is compared once, six for four cars, with each position read from the
                // owner's game. Y is left out, so a car stacked above another still counts as too
                // close.
                var d = cars[i].transform.position - cars[j].transform.position;
                Assert.True(MathF.Sqrt(d.X * d.X + d.Z * d.Z) >= Vexa.Game.Driving.Spawn.SpawnLevel.PlaceClearance,
                    $"cars {i} and {j} {MathF.Sqrt(d.X * d.X + d.Z * d.Z):F1} m apart");
            }
    }
}
