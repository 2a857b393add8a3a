using System.Numerics;
using Vexa.Game.Driving.City;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Sync;
using Vexa.Tools.Bots;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>The load tool's cars must be what a game sees as a car: its records read block by block by a
/// remote copy of a real car resource, and a drive that stays on the city's streets.</summary>
[Collection(GarageCollection.Name)]
public sealed class BotCarTests : IDisposable
{
    private readonly GarageFixture _f = NetworkedCars.Fixture();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_remote_copy_of_a_car_reads_a_bot_s_record_into_every_observed_component_and_skips_the_time_stamp()
    {
        var vehicle = _f.Copy(mine: false, 2001);
        var view = vehicle.GetComponent<NetworkView>()!;
        var bot = new BotCar(new Random(4)) { Horn = true };
        for (int i = 0; i < 30; i++) bot.Advance(0.05f);
        var record = bot.Record(123456789L).ToArray();

        var r = new PacketReader(record);
        var blocks = new List<byte[]>();
        while (!r.AtEnd) blocks.Add(r.Block().ToArray());
        // The game reads as many blocks as the car observes and ignores the rest: the stamp rides last.
        Assert.Equal(view.ObservedComponents.Count + 1, blocks.Count);
        for (int i = 0; i < view.ObservedComponents.Count; i++)
        {
            var stream = NetworkStream.ForReading(blocks[i]);
            ((INetworkObserved)view.ObservedComponents[i]).OnSerializeNetworkView(stream, default);
            Assert.Equal(0, stream.Remaining);
        }
        Assert.Equal(123456789L, BotCar.SentTicks(record));

        Assert.True(vehicle.triggeredTuning);
        Assert.True(vehicle.carHorn);
        var body = view.ObservedComponents.OfType<NetworkTransformSync>().First(s => !s.UseLocal);
        Assert.True(body.transform.position.Y > 0.3f, "the car stands on the road, not under it");
    }

    [Fact]
    public void A_bot_drives_round_its_loop_on_the_city_s_streets_without_jumps()
    {
        var lines = FreeRideCity.RoadLines;
        for (int seed = 0; seed < 20; seed++)
        {
            var loop = RoadLoop.Random(new Random(seed));
            var last = loop.At(0).Position;
            for (float d = 0.5f; d <= loop.Length + 0.5f; d += 0.5f)
            {
                var (p, rotation, _) = loop.At(d);
                Assert.True(Vector3.Distance(p, last) < 0.75f, $"seed {seed}: a jump at {d} m");
                // On a street: within a lane's width of a road line, one way or the other.
                float off = Math.Min(lines.Min(x => MathF.Abs(p.X - x)), lines.Min(z => MathF.Abs(p.Z - z)));
                Assert.True(off <= 3.6f, $"seed {seed}: {off} m off the road at {d} m");
                var forward = Vector3.Transform(Vector3.UnitZ, rotation);
                Assert.True(Vector3.Dot(forward, Vector3.Normalize(p - last)) > 0.9f, $"seed {seed}: facing away from its way at {d} m");
                last = p;
            }
        }
    }
}
