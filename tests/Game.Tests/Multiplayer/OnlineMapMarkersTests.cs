/*
 * Joins two games and checks, in the first one, which networked cars its map shows: just the other
 * player's, drawn with the rival shape.
 */
using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Navigation;
using static Vexa.Game.Tests.Multiplayer.OnlineGames;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>Online, the other players' cars are on the maps as their own shape; a player's own car is not.</summary>
[Collection(GarageCollection.Name)]
public sealed class OnlineMapMarkersTests : IDisposable
{
    private readonly OnlineGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Another_players_car_is_marked_as_a_rival_and_ones_own_is_not()
    {
        var a = _net.Join("ANA", 1);
        _net.Join("BOB", 2);
        _net.Until(() => With(a, () => GameObject.FindObjectsOfType<NetworkedVehicle>().Length) == 2, "a sees b's car");
        _net.Frames(3);
        // Other things may have markers too, so only those on a networked car are kept.
        // Assert.Single then fails both when the rival is missing and when A's own car is marked.
        var marked = With(a, () => MapMarker.Visible().Where(m => m.GetComponent<NetworkedVehicle>() != null).ToList());
        var rival = Assert.Single(marked);
        Assert.False(With(a, () => rival.GetComponent<NetworkedVehicle>()!.isMine));
        Assert.Equal(MarkerShapes.Rival, rival.icon);
    }
}
