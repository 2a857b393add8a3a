/*
 * Puts an owner's copy and a remote copy of one car in a single runtime and carries the network
 * records between them by hand, with no server. Write makes the owner serialize itself into bytes,
 * and a test hands those bytes to the remote copy's OnSerializeNetworkView, then checks its look
 * and state. Saved preferences have to be in place before the owner's Copy call, which runs the
 * frame that loads them; a later change needs LoadCustomization. The view ids 1001 and 2001 stand
 * for players 1 and 2, since Copy divides the id by 1000.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Multiplayer.NetworkCar;

/// <summary>The networked car on a real car resource, in one runtime: the owner's copy and a remote copy.</summary>
[Collection(GarageCollection.Name)]
public sealed class NetworkedVehicleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so preferences saved by one test
    /// live in its own fixture, which Dispose then ends.
    /// </summary>
    private readonly GarageFixture _f = NetworkedCars.Fixture();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The same OnSerializeNetworkView both writes and reads; the stream's direction decides which,
    /// so the bytes come from the code the game itself uses.
    /// </summary>
    private static byte[] Write(NetworkedVehicle v)
    {
        var w = new PacketWriter();
        v.OnSerializeNetworkView(NetworkStream.ForWriting(w), default);
        return w.ToArray();
    }

    [Fact]
    public void The_owner_streams_block_A_then_its_customization_in_order_and_a_remote_copy_applies_it_once()
    {
        _f.Prefs.SetString(PrefKeys.CarColor(0), ColorPrefs.Encode(0.9f, 0.1f, 0.1f, 1f));
        _f.Prefs.SetInt(PrefKeys.CarEngine(0), 2);
        _f.Prefs.SetInt(PrefKeys.CarSpoiler(0), 1);
        var owner = _f.Copy(mine: true, 1001);
        owner.isAvatarVisible = true;
        owner.carHorn = true;
        var record = Write(owner);

        // Block A (visible, walking, horn), then block B in its order: body colour first, horn last.
        var r = new PacketReader(record);
        // Tuple elements are evaluated left to right, so the three reads take the bytes in stream
        // order.
        Assert.Equal((true, false, true), (r.Bool(), r.Bool(), r.Bool()));
        Assert.Equal(new Vector3(0.9f, 0.1f, 0.1f), r.Vector3());
        // Read only to move the reader on: the fields have no names in the record, so leaving one
        // out would shift every value after it.
        r.Vector3(); r.Float(); // windows
        Assert.Equal((-1, -1), (r.Int(), r.Int())); // print, sticker
        r.Vector3(); Assert.Equal(0f, r.Float()); // no sticker: black, alpha 0
        Assert.Equal(0, r.Int()); // wheel model
        r.Vector3(); r.Float(); // wheel colour
        Assert.Equal(2, r.Int()); // engine level as saved
        r.Float(); r.Float(); // suspension
        Assert.Equal(1, r.Int()); // spoiler
        Assert.True(r.Bool()); // horn
        // Fails if block B gains a field at its end that is not read above.
        Assert.True(r.AtEnd);

        var remote = _f.Copy(mine: false, 2001);
        remote.OnSerializeNetworkView(NetworkStream.ForReading(record), default);
        _f.Frames(1);
        Assert.True(remote.triggeredTuning);
        Assert.Equal(new Color(0.9f, 0.1f, 0.1f, 1f), PartLook.MaterialOf(remote.CarCustomizer!.CarBodyColor)!.color);
        Assert.True(remote.CarCustomizer.Spoilers[1].activeSelf);
        // After tuning, the remote copy has lost its controller, its wheels and the walker's input
        // and locomotion, so no local driving or walking code moves it.
        Assert.False(EngineObject.IsAlive(remote.carController));
        Assert.Empty(remote.GetComponentsInChildren<VehicleWheel>(true));
        var walker = remote.GetComponent<Vexa.Game.Driving.Helpers.CarGravity>()!.AdventureAvatarToHide!;
        Assert.Empty(walker.GetComponentsInChildren<Vexa.Packages.Character.CharacterInput>(true));
        Assert.Empty(walker.GetComponentsInChildren<Vexa.Packages.Character.CharacterLocomotion>(true));

        // A puppet reads block A only from then on: a record of three bools is enough.
        owner.carHorn = false;
        // One byte for each bool: visible 1, walking 1, horn 0. A copy still expecting block B
        // would run out of data here.
        remote.OnSerializeNetworkView(NetworkStream.ForReading([1, 1, 0]), default);
        Assert.True(remote.isAvatarWalking);
    }

    [Fact]
    public void A_body_painted_pure_black_stays_black_on_a_remote_copy_and_a_black_window_tint_becomes_the_stock_one()
    {
        _f.Prefs.SetString(PrefKeys.CarColor(0), ColorPrefs.Encode(0f, 0f, 0f, 1f));
        var owner = _f.Copy(mine: true, 1001);
        // Black is the zero vector, the same value as a colour field nobody has set, so the remote
        // copy cannot take zero to mean "no paint" for the body.
        Assert.Equal(Vector3.Zero, owner.carColor);
        var remote = _f.Copy(mine: false, 2001);
        var stockWindows = remote.CarCustomizer!.OrigCarWindowsColor;
        // Set on the fields after Copy, so no saved preference has a part in it. For the windows,
        // zero with alpha 0 does mean "not tinted".
        owner.windowsColor = Vector3.Zero;
        owner.windowsColorAlpha = 0f;

        // No frame runs between this call and the checks: the record is applied inside the read.
        remote.OnSerializeNetworkView(NetworkStream.ForReading(Write(owner)), default);

        Assert.True(remote.triggeredTuning);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), PartLook.MaterialOf(remote.CarCustomizer.CarBodyColor)!.color);
        Assert.Equal(stockWindows, PartLook.MaterialOf(remote.CarCustomizer.CarWindowsColor)!.color);
    }

    [Fact]
    public void A_puppet_blows_its_horn_from_any_later_record()
    {
        var owner = _f.Copy(mine: true, 1001);
        var remote = _f.Copy(mine: false, 2001);
        // The first record tunes the copy with the horn off, so the sound checked below can come
        // only from the later record.
        remote.OnSerializeNetworkView(NetworkStream.ForReading(Write(owner)), default);
        var horn = remote.transform.Find(Vexa.Game.Driving.Hud.PushToHornBtn.HornSoundName)!.GetComponent<Vexa.Engine.Audio.AudioSource>()!;
        Assert.True(remote.triggeredTuning);
        Assert.False(horn.isPlaying);

        owner.carHorn = true;
        var record = Write(owner);
        remote.OnSerializeNetworkView(NetworkStream.ForReading(record), default);

        Assert.True(horn.isPlaying);
        Assert.True(remote.carHorn);
    }

    /// <summary>
    /// Each level adds 50 to the torque, counted from -1 for no upgrade: (level + 1) * 50, so level
    /// 2 gives 150.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(0, 50f)]
    [InlineData(1, 100f)]
    [InlineData(2, 150f)]
    public void A_remote_copy_gets_the_engine_bonus_of_the_level_its_owner_bought(int level, float bonus)
    {
        var remote = _f.Copy(mine: false, 2001);
        var vehicle = remote.CarCustomizer!.currentController!;
        // Read before the bonus, so the expected value does not depend on the car's stock torque.
        float before = vehicle.EngineTorque;
        remote.carEngine = level;
        remote.carColor = Vector3.One;
        remote.CarCustomizer.AddEnginePowerMulti(level);
        Assert.Equal(before + bonus, vehicle.EngineTorque, 3);
    }

    [Fact]
    public void Stickers_stream_white_when_chosen_without_a_colour_and_black_when_none()
    {
        var owner = _f.Copy(mine: true, 1001);
        Assert.Equal((Vector3.Zero, 0f), (owner.carStickersColor, owner.carStickersColorAlpha));
        _f.Prefs.SetInt(PrefKeys.CarStickersCurrent(0), 1);
        // Copy has already loaded the customization once; the sticker saved since then reaches the
        // fields only through this second load.
        owner.LoadCustomization();
        Assert.Equal((Vector3.One, 1f), (owner.carStickersColor, owner.carStickersColorAlpha));
    }

    [Fact]
    public void A_remote_copy_is_held_at_its_start_pose_until_its_first_record()
    {
        var remote = _f.Copy(mine: false, 2001, new Vector3(0, 1, 0));
        Assert.True(remote.carController!.externalController);
        Assert.False(remote.carController.canControl);
        remote.transform.position = new Vector3(4, 1, 0);
        _f.Frames(10);
        // Closing a tenth of the gap in each of 10 frames leaves 4 * 0.9^10, about 1.39. The bound
        // uses nine steps, about 1.55, so one frame may pass without a glide.
        Assert.True(remote.transform.position.X < 4f * MathF.Pow(1f - 0.1f, 9), "glides back towards the start pose");

        // Too far to glide: set back at once (gravity then pulls it a little within the same step).
        remote.transform.position = new Vector3(100, 1, 0);
        _f.Frames(1);
        // A glide of one tenth would leave X at 90, so zero after one frame proves a jump.
        Assert.Equal(0f, remote.transform.position.X, 3);
        Assert.InRange(remote.transform.position.Y, 0.8f, 1f);
    }

    [Fact]
    public void The_owner_s_copy_stays_under_its_own_control()
    {
        var owner = _f.Copy(mine: true, 1001);
        Assert.True(owner.isMine);
        Assert.False(owner.carController!.externalController);
        Assert.True(owner.carController.canControl);
        Assert.EndsWith("1001", owner.gameObject.name);
    }
}
