using System.Numerics;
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
        void Hold()
        {
            Do(b, () => carB.transform.position = atB);
            Do(c, () => carC.transform.position = atC);
            _net.Tick();
            Thread.Sleep(2);
        }
        for (int i = 0; i < 30; i++) Hold();
        // Every frame, not just once: a copy fed both owners' poses flips between them.
        for (int i = 0; i < 60; i++)
        {
            Hold();
            var seenB = CopyOf(a, carB.ViewId)!.transform.position;
            var seenC = CopyOf(a, carC.ViewId)!.transform.position;
            Assert.True(Vector3.Distance(seenB, atB) < 1f && Vector3.Distance(seenC, atC) < 1f, $"frame {i}: b's copy at {seenB}, c's at {seenC}");
        }
    }
}
