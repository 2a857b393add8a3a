using Vexa.Engine;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Multiplayer.Drag;

/// <summary>The drag win's prize on this game's own networked car: paid against an opponent once the server relays
/// the win (here, with no room, the relay is played by hand), and never past the largest balance.</summary>
[Collection(GarageCollection.Name)]
public sealed class DragPrizeTests : IDisposable
{
    private readonly GarageFixture _f = NetworkedCars.Fixture();

    public void Dispose() => _f.Dispose();

    [Theory]
    // balance before, opponent, balance after
    [InlineData(1000, 2001, 1400)]
    [InlineData(1000, -1, 1000)]
    [InlineData(int.MaxValue - 100, 2001, int.MaxValue)]
    public void Winning_against_an_opponent_pays_the_prize_up_to_the_largest_balance(int before, int opponent, int after)
    {
        var car = _f.Copy(mine: true, 1001);
        VehicleSceneManager.RegisterPlayerVehicle(car.carController!);
        car.DragOponentId = opponent;
        var finish = new GameObject("Finish").AddComponent<DragRaceFinish>();
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, before);

        Trigger.Enter(finish, car.transform.Find("Colliders/Body")!.GetComponent<BoxCollider>()!);
        Assert.Equal(before, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(opponent, car.PendingPrizeFor);
        if (car.PendingPrizeFor != -1) finish.PayPrize();

        Assert.Equal(after, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(-1, car.DragOponentId);
    }
}
