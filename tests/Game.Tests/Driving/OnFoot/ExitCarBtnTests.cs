/*
 * Tests leaving and re-entering the car on a running miniature free ride. ExitCarBtn does the
 * switching, CarGravity holds the seated figure, the walking figure and the spawn point at the
 * door, and the controls canvas shows the matching widgets. The tests press the button, step some
 * frames and check that both sides of the swap agree. The control mode, the active camera and the
 * button's instance are static, so they are shared across the process.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.OnFoot;

/// <summary>Getting out and back in: figures, cameras and controls swap, and the character comes back where it got in.</summary>
[Collection(VehicleSettingsCollection.Name)]
public class ExitCarBtnTests
{
    [Fact]
    public void Getting_out_swaps_figures_cameras_and_controls_and_getting_in_swaps_them_back()
    {
        using var f = new OnFootFixture(kontrol: 1);
        var g = f.Gravity;
        // The chase camera is remembered while the avatar still sits in the car, so the same
        // object can be checked after getting out and again after getting in.
        var chase = VehicleSceneManager.Instance!.activePlayerCamera!.gameObject;
        Assert.True(g.PlayerInCar);
        Assert.True(g.AvatarToHide!.activeInHierarchy);
        Assert.False(g.AdventureAvatarToHide!.activeInHierarchy);

        f.Button.ToggleExitCar();
        f.Frames(2);
        Assert.False(f.Button.AvatarInsideCar);
        Assert.False(g.PlayerInCar);
        Assert.False(g.AvatarToHide.activeInHierarchy);
        Assert.True(g.AdventureAvatarToHide.activeInHierarchy);
        Assert.True(g.AdventureAvatarCamera!.activeInHierarchy);
        // On foot the character has no parent, so it no longer moves along with the car.
        Assert.Null(g.AdventureAvatarToHide.transform.parent);
        Assert.False(chase.activeSelf);
        Assert.False(f.Car.canControl);
        // Walking always uses the joystick mode, although the fixture's setting of 1 means touch
        // buttons for driving.
        Assert.Equal(MobileControllerMode.Joystick, VehicleSettings.mobileController);
        var c = f.Controls;
        Assert.All(new[] { c.AvatarJoystick, c.AvatarJump, c.AvatarTouchPad, c.AvatarVirtualControl }, w => Assert.True(w!.activeSelf));
        Assert.All(new[] { c.gasButton, c.brakeButton, c.leftButton, c.rightButton, c.handbrakeButton, c.boostButton, c.steeringWheel }, d => Assert.False(d!.activeSelf));
        // the walking character's on-screen stick is wired to it
        Assert.NotNull(f.Walker.GetComponent<Vexa.Packages.Character.CharacterInput>()!.joystick);

        f.Button.ToggleExitCar();
        f.Frames(2);
        Assert.True(f.Button.AvatarInsideCar);
        Assert.True(g.PlayerInCar);
        Assert.True(g.AvatarToHide.activeInHierarchy);
        Assert.False(g.AdventureAvatarToHide.activeSelf);
        // Back in the car the hidden character hangs under the spawn point and travels with it,
        // which is how its place beside the door survives a drive.
        Assert.Same(g.AvatarSpawnLocation!.transform, g.AdventureAvatarToHide.transform.parent);
        Assert.True(chase.activeSelf);
        Assert.True(f.Car.canControl);
        Assert.False(c.AvatarJoystick!.activeSelf);
        // Setting 1 brings the touch layout back, so the gas pedal and the left arrow stand for
        // the buttons here.
        Assert.True(c.gasButton!.activeSelf && c.leftButton!.activeSelf);
    }

    [Fact]
    public void After_driving_away_the_character_gets_out_at_the_offset_it_got_in_at()
    {
        using var f = new OnFootFixture();
        f.Button.ExitAvatarFromCar();
        f.Frames(5);
        // walk round to a spot 1.5 m ahead of the door, and get in from there
        f.Walk(Vector3.UnitZ, 0.8f);
        var spawn = f.Gravity.AvatarSpawnLocation!.transform;
        // Measured in the door's own space, the offset stays comparable after the car has moved
        // and turned; world positions would not.
        var offset = spawn.InverseTransformPoint(f.Walker.transform.position);
        // The offset must be clearly away from the spawn point. Near zero, a character simply put
        // back on that point would pass too.
        Assert.True(offset.Length() > 0.8f, offset.ToString());
        f.Button.EnterAvatarInCar();
        f.Car.externalController = true;
        // Three seconds of throttle with some steering change both place and heading, then three
        // seconds of braking slow the car before the character gets out.
        f.Car.inputs = new VehicleInputs { throttle = 1f, steer = 0.4f };
        f.Frames(150);
        f.Car.inputs = new VehicleInputs { brake = 1f };
        f.Frames(150);
        Assert.True(Vector3.Distance(f.Car.transform.position, Vector3.Zero) > 10f);

        f.Button.ExitAvatarFromCar();
        // Read straight after getting out, before a frame can move the character. Up to 5 cm of
        // difference is accepted.
        var back = spawn.InverseTransformPoint(f.Walker.transform.position);
        Assert.True(Vector3.Distance(offset, back) < 0.05f, $"{offset} then {back}");
        // it faces the way the door faces, upright
        f.Frames(1);
        // Only the figure turns, while the root keeps the identity rotation checked next. The
        // door's direction is flattened first because the car may lean, and a dot product above
        // 0.99 allows about 8 degrees.
        Assert.True(Vector3.Dot(f.Walker.figure!.forward, spawn.forward.Flat().Normalized()) > 0.99f);
        Assert.Equal(Quaternion.Identity, f.Walker.transform.rotation);
    }

    [Theory]
    [InlineData(1, MobileControllerMode.TouchScreen, new[] { "Gas", "Brake", "Left", "Right", "Handbrake", "Boost" })]
    [InlineData(2, MobileControllerMode.SteeringWheel, new[] { "Gas", "Brake", "SteeringWheel", "Handbrake", "SteeringWheelBoost" })]
    [InlineData(3, MobileControllerMode.Gyro, new[] { "Gas", "Brake" })]
    [InlineData(0, MobileControllerMode.Joystick, new string[0])]   // unknown: stays as getting out left it
    [InlineData(7, MobileControllerMode.Joystick, new string[0])]
    public void Getting_back_in_lays_out_the_driving_controls_of_the_control_setting(int kontrol, MobileControllerMode mode, string[] shown)
    {
        using var f = new OnFootFixture(kontrol);
        // Getting out first sets the joystick mode, so each mode expected after getting in is
        // either set by the control setting or left over from here.
        f.Button.ExitAvatarFromCar();
        f.Button.EnterAvatarInCar();
        Assert.Equal(mode, VehicleSettings.mobileController);
        var c = f.Controls;
        var driving = new[] { c.gasButton, c.gradualGasButton, c.brakeButton, c.leftButton, c.rightButton, c.steeringWheel, c.handbrakeButton, c.boostButton, c.steeringWheelBoost };
        // Both name lists are sorted, so only the set of visible controls matters. Any extra or
        // missing widget fails the row, and an empty list means that no driving control is shown.
        Assert.Equal(shown.Order(), driving.Where(d => d!.activeSelf).Select(d => d!.name).Order());
        Assert.False(c.AvatarJoystick!.activeSelf);
    }

    [Fact]
    public void The_button_shows_by_the_car_and_hides_when_the_character_walks_away()
    {
        using var f = new OnFootFixture();
        f.Button.ExitAvatarFromCar();
        f.Frames(5);
        Assert.True(f.Button.gameObject.activeSelf);
        // The character leaves on its own feet for three seconds, and the button must hide by
        // distance without being pressed.
        f.Walk(-Vector3.UnitX, 3f); // away from the driver's door
        Assert.False(f.Button.gameObject.activeSelf);
        f.Walk(Vector3.UnitX, 3f); // back to the door (the car stops it)
        Assert.True(f.Button.gameObject.activeSelf);
        // Coming back only shows the button again; getting in still takes a press.
        Assert.False(f.Button.AvatarInsideCar);
    }

    [Fact]
    public void F_does_what_the_button_does_while_the_button_is_shown()
    {
        using var f = new OnFootFixture();
        // A short tap must toggle once. A second toggle within the two frames would put the avatar
        // back in the car and fail the check.
        f.Runtime.Input.Hold(Key.F, 0.01f);
        f.Frames(2);
        Assert.False(f.Button.AvatarInsideCar);
        f.Walk(-Vector3.UnitX, 3f);
        f.Runtime.Input.Hold(Key.F, 0.01f);
        f.Frames(2);
        Assert.False(f.Button.AvatarInsideCar); // hidden away from the car: F does nothing
    }

    [Fact]
    public void A_second_button_destroys_itself()
    {
        using var f = new OnFootFixture();
        var hud = new GameObject("HUD2");
        hud.AddComponent<Vexa.Engine.UI.RectTransform>();
        // Built under a canvas of its own while the fixture's button is alive. After one frame the
        // newcomer must be gone and the static instance must still be the first button.
        var second = ExitCarButton.Build(hud.transform);
        f.Frames(1);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(f.Button, ExitCarBtn.instance);
    }
}
