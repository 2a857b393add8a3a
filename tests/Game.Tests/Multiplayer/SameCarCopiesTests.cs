using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Tests.Garage;
using static Vexa.Game.Tests.Multiplayer.OnlineGames;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>Players who drive the same car model each get a copy that follows its own owner.</summary>
[Collection(GarageCollection.Name)]
public sealed class SameCarCopiesTests : IDisposable
{
    private readonly OnlineGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Copies_of_two_players_in_the_same_car_model_each_follow_their_own_owner()
    {
        var a = _net.Join("ANA", 1);
        var b = _net.Join("BOB", 1);
        var c = _net.Join("CEM", 1);
        var carB = Mine(b);
        var carC = Mine(c);
        _net.Until(() => CopyOf(a, carB.ViewId) is { triggeredTuning: true } && CopyOf(a, carC.ViewId) is { triggeredTuning: true }, "a sees b and c");
        var atB = new Vector3(-60f, 0.5f, 40f);
        var atC = new Vector3(70f, 0.5f, 200f);
        int relayed = 0;
        _net.Server.RelayTimer = _ => relayed++;
        bool Held()
        {
            Do(b, () => Stand(carB, atB));
            Do(c, () => Stand(carC, atC));
            return Vector3.Distance(CopyOf(a, carB.ViewId)!.transform.position, atB) < 1f
                && Vector3.Distance(CopyOf(a, carC.ViewId)!.transform.position, atC) < 1f;
        }
        // standing still, so a copy between two relays has no speed to run ahead on
        static void Stand(NetworkedVehicle car, Vector3 at)
        {
            car.transform.position = at;
            car.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        }
        _net.Until(Held, "a's copies reach b's and c's cars");
        // Through every pose relayed after, not just once: a copy fed both owners' poses flips between them.
        int until = relayed + 60;
        _net.Until(() =>
        {
            Assert.True(Held(), $"after {relayed} relays: b's copy at {CopyOf(a, carB.ViewId)!.transform.position}, c's at {CopyOf(a, carC.ViewId)!.transform.position}");
            return relayed >= until;
        }, "60 more poses relayed");
    }
}
