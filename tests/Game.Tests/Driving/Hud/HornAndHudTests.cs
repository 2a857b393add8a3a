/*
 * Tests small parts around the car and its display, each in a fresh world that the test disposes
 * itself. Tests that need a car use OnFootFixture and its 0.02 s steps; the others use the plain
 * GameFixture. They follow one pattern: set preferences or place objects, act, run some frames so
 * the components and physics respond, then read the result. The multiplayer preference decides
 * between the online and offline behaviour of the horn and the voice button.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.Hud;
using Vexa.Game.State;
using Vexa.Game.Tests.Driving.OnFoot;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Driving.Hud;

/// <summary>The horn's online flag and sound, the voice button offline, the show camera, tap props and the lights.</summary>
[Collection(VehicleSettingsCollection.Name)]
public class HornAndHudTests
{
    /// <summary>
    /// Builds the car world and a horn button, and finds the horn's audio source by its child name
    /// on the car. The fixture is handed to the caller, who must dispose it.
    /// </summary>
    private static (OnFootFixture f, PushToHornBtn horn, AudioSource sound) Horn(int multiplayer)
    {
        var f = new OnFootFixture();
        // Set before the button is created, so the mode is in place whenever the button first
        // reads it.
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, multiplayer);
        var horn = new GameObject("HornButton").AddComponent<PushToHornBtn>();
        var sound = f.Car.transform.Find(PushToHornBtn.HornSoundName)!.GetComponent<AudioSource>()!;
        return (f, horn, sound);
    }

    [Fact]
    public void Online_the_horn_flag_is_up_for_0_786_seconds_and_a_second_press_does_not_restart_the_sound()
    {
        var (f, horn, sound) = Horn(1);
        using var _ = f;
        // Added before the first press, so the horn has a networked car on which to raise its
        // flag.
        var net = f.Car.gameObject.AddComponent<FakeNetworkedCar>();
        horn.HornOn();
        Assert.True(net.carHorn);
        Assert.True(sound.isPlaying);
        // Ten frames of 0.02 s are 0.2 s, enough for the play time to pass 0.1.
        f.Frames(10);
        float played = sound.time;
        Assert.True(played > 0.1f);
        horn.HornOn();
        Assert.True(sound.time >= played, "the sound started over");
        // 10 + 29 = 39 frames, the last whole frame before 0.786 s. Had the second press at 0.2 s
        // restarted the timer, the flag would stay up until 0.986 s and the check at 0.82 s would
        // fail.
        f.Frames(29); // 0.78 s after the first press
        Assert.True(net.carHorn);
        f.Frames(2);  // 0.82 s
        Assert.False(net.carHorn);
    }

    [Fact]
    public void Offline_the_horn_sounds_again_from_the_start_and_no_flag_is_kept()
    {
        var (f, horn, sound) = Horn(0);
        using var _ = f;
        horn.HornOn();
        f.Frames(10);
        Assert.True(sound.time > 0.1f);
        horn.HornOn();
        // The sound had already passed 0.1 s, so a time below 0.05 shows that it started over.
        Assert.True(sound.time < 0.05f);
        f.Runtime.Input.Hold(Key.H, 0.01f);
        f.Frames(1);
        Assert.True(sound.isPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_voice_button_hides_offline(int multiplayer, bool shown)
    {
        using var f = new GameFixture();
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, multiplayer);
        var button = new GameObject("TalkButton");
        // The reference is set before the first frame, so it is there when the component updates.
        GameFixture.Add<PushToTalkBtnNew>().pushtotalkBtn = button;
        f.Frames(1);
        Assert.Equal(shown, button.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_car_driving_into_the_show_camera_s_zone_hands_it_the_view_until_it_drives_out(bool ours)
    {
        using var f = new OnFootFixture();
        var net = f.Car.gameObject.AddComponent<FakeNetworkedCar>();
        net.mine = ours; // another player's copy passing must not take this player's view
        var zone = ShowSpots.ShowCamera(new GameObject("City").transform, new System.Numerics.Vector3(0, 0, 40));
        var cam = zone.transform.Find(KameraTespit.CameraName)!.gameObject;
        // The detector sits on the car's body collider, so the car notices the zone and not the
        // other way round.
        Assert.NotNull(f.Car.transform.Find("Colliders/Body")!.GetComponent<KameraTespit>());

        // The car is put straight into the zone; the frames after it give the physics time to
        // report the contact.
        f.Car.transform.position = new System.Numerics.Vector3(0, 0.6f, 40);
        f.Frames(3);
        Assert.Equal(ours, cam.activeSelf);

        // 50 m beyond the zone's centre. A copy that is not ours never turned the camera on, so
        // off is right in both cases.
        f.Car.transform.position = new System.Numerics.Vector3(0, 0.6f, 90);
        f.Frames(3);
        Assert.False(cam.activeSelf);
    }

    [Fact]
    public void A_tapped_crate_knocks_and_falls()
    {
        using var f = new GameFixture();
        var ground = new GameObject("Ground");
        ground.transform.position = new System.Numerics.Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(20, 1, 20);
        ShowSpots.CrateStack(new GameObject("Stack").transform, System.Numerics.Vector3.Zero);
        f.Frames(2);
        var top = GameObject.Find("Crate2")!; // the top of a tower
        float before = top.transform.position.Y;
        f.Frames(20);
        Assert.Equal(before, top.transform.position.Y, 3); // held until tapped
        top.GetComponent<TiklaPatlat>()!.Tap();
        Assert.True(f.Runtime.Log.Contains("Tıkladı"));
        Assert.True(top.GetComponent<AudioSource>()!.isPlaying);
        // The tap releases the crate, and the frames give it time to drop more than half a metre.
        f.Frames(60);
        Assert.True(top.transform.position.Y < before - 0.5f, $"stayed at {top.transform.position.Y}");
    }

    [Fact]
    public void Brake_lights_come_on_with_the_brake_and_headlights_after_dark()
    {
        using var f = new OnFootFixture();
        var lights = f.Car.GetComponent<Arabaisiksistmei>()!;
        f.Car.externalController = true;
        // A stretch of 60 frames, 1.2 s, on the throttle shows that the brake lights stay off
        // while driving; braking then has to light them within three frames.
        f.Car.inputs = new Vexa.Packages.Vehicle.VehicleInputs { throttle = 1f };
        f.Frames(60);
        Assert.False(lights.Stoplar!.activeSelf);
        f.Car.inputs = new Vexa.Packages.Vehicle.VehicleInputs { brake = 1f };
        f.Frames(3);
        Assert.True(lights.Stoplar.activeSelf);
        Assert.NotNull(lights.Stoplar.GetComponentInChildren<Vexa.Engine.Rendering.Light>());
        Assert.False(lights.OnFarlar!.activeSelf);

        // The sky is changed before the second car is cloned, so that car starts its life in the
        // dark. The first car's headlights were checked under the earlier sky.
        Vexa.Engine.Rendering.RenderSettings.skybox = Vexa.Engine.Rendering.SkyMaterials.Night();
        var second = EngineObject.Instantiate(f.Runtime.Resources.Load("Vexa-1")!, new System.Numerics.Vector3(10, 0.6f, 0), System.Numerics.Quaternion.Identity);
        f.Frames(2);
        Assert.True(second.GetComponent<Arabaisiksistmei>()!.OnFarlar!.activeSelf);
    }

    [Fact]
    public void Rotating_objects_turn_by_their_speed_every_frame()
    {
        using var f = new GameFixture();
        var spin = GameFixture.Add<RotateObject>("Sign");
        spin.speed = 2f;
        f.Frames(10);
        // Ten frames at a speed of 2 give 20 degrees about Z, so the speed counts degrees per
        // frame.
        Assert.Equal(20f, spin.transform.localEulerAngles.Z, 2);
    }
}
