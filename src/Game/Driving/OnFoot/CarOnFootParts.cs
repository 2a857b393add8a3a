/*
 * Builds, under a car's root, the objects needed to leave the car on foot and get back in. Add
 * first fixes the seat point, from which the driver figure, view point and limb targets are
 * offset, then makes the door trigger with the walker and its camera parked beneath it. References
 * to these go into VehicleEntryManager, which seats a character, and CarGravity, through which
 * ExitCarBtn swaps driver and walker. WireTouch runs later, when the walker is let out.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Game.Cars;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Garage.Customization;
using Vexa.Packages.Character;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Driving.OnFoot;

/// <summary>
/// What every car carries for getting out and walking: the seated driver, the walking character and its
/// camera resting by the driver's door, the door trigger that shows the button, and the entry manager
/// with the seat, the view and the limb targets.
/// </summary>
public static class CarOnFootParts
{
    public const string SpawnLocationName = "AvatarSpawnLocation", DriverName = "Driver";

    /// <summary>
    /// The root must already carry CarGravity, as its fields are filled at the end;
    /// CarCustomization is optional.
    /// </summary>
    public static void Add(GameObject root, BodyShape shape, Vector3 lift)
    {
        var d = shape.Design;
        float seatZ = Mathf.Lerp(shape.RoofFrontZ, shape.RoofRearZ, 0.38f);
        // Width is taken at the seat's own z, so the seat's sideways offset follows the body
        // there: a half width of 0.8 puts it 0.336 left of centre.
        float halfWidth = shape.HalfWidth(seatZ);
        // hips low enough that the head clears the roof, high enough to sit on the floor
        float hip = MathF.Max(d.RideHeight + 0.22f, d.RoofHeight - 0.98f);
        var seat = Node(root.transform, "DrivePosition", new Vector3(-halfWidth * 0.42f, hip, seatZ) + lift);
        var look = Node(root.transform, "LookPosition", seat.localPosition + new Vector3(0, 0.6f, 3f));

        var driver = CharacterFigure.Build(root.transform, FigureLooks.Driver, DriverName);
        driver.transform.localPosition = seat.localPosition - new Vector3(0, CharacterFigure.HipHeight, 0.18f);
        driver.transform.localScale = new Vector3(0.94f);
        driver.GetComponent<Animator>()!.runtimeAnimatorController!.entryState = FigurePoses.Seated;

        // Unlike the seat, the door point takes no lift and stays at the root's own height, 0.75
        // outside the car's widest half width.
        var door = Node(root.transform, SpawnLocationName, new Vector3(-(d.HalfWidth + 0.75f), 0f, seatZ));
        door.gameObject.layer = 2; // out of every ray: the car's wheels look down through it
        var zone = door.gameObject.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        // Depth is 80% of the car's length, capped at 3.4: a length of 4 gives 3.2, and the cap
        // takes over from 4.25.
        zone.size = new Vector3(2.2f, 2f, MathF.Min(3.4f, d.Length * 0.8f));
        // Shifted towards the car, the box spans x from -0.7 to 1.5 around the door point, so it
        // reaches 0.75 inside the flank.
        zone.center = new Vector3(0.4f, 1f, 0f);
        door.gameObject.AddComponent<AvatarSpawnLocation>().activeCarObject = root;

        var walker = WalkingCharacter.Build("AdventureAvatar", FigureLooks.Driver, Vector3.Zero, door);
        walker.transform.localPosition = Vector3.Zero;
        walker.gameObject.AddComponent<VerifyIfMoving>();
        walker.gameObject.AddComponent<DriveAbility>();
        var camera = WalkingCharacter.BuildCamera(walker, "AdventureAvatarCamera");
        camera.transform.SetParent(door, false);
        camera.transform.localPosition = new Vector3(-1.2f, 2.2f, -3.8f);
        camera.gameObject.AddComponent<Vexa.Engine.Audio.AudioListener>();
        camera.GetComponent<Vexa.Engine.Rendering.Camera>()!.farClipPlane = 200f;
        // Walker and camera stay inactive under the door until ExitCarBtn unparents and activates
        // them; otherwise a second camera and audio listener would run while driving.
        walker.gameObject.SetActive(false);
        camera.gameObject.SetActive(false);

        var entry = root.AddComponent<VehicleEntryManager>();
        entry.drivePosition = seat;
        entry.lookPosition = look;
        // The template stays inactive; VehicleEntryManager.Start clones it at the seat and
        // activates only the clone.
        var template = VehicleEntryManager.BuildFollowTemplate();
        template.transform.SetParent(root.transform, false);
        entry.FollowTemplate = template;
        var wheel = seat.localPosition + new Vector3(0, 0.45f, 0.5f);
        // Elbow and knee targets are left null: Start logs each one as not set, and DriveAbility
        // skips them.
        entry.LeftHandIKTarget = VehicleEntryManager.Target(root.transform, IKGoal.LeftHand, wheel + new Vector3(-0.17f, 0, 0));
        entry.RightHandIKTarget = VehicleEntryManager.Target(root.transform, IKGoal.RightHand, wheel + new Vector3(0.17f, 0, 0));
        entry.LeftFootIKTarget = VehicleEntryManager.Target(root.transform, IKGoal.LeftFoot, seat.localPosition + new Vector3(-0.1f, -0.3f, 0.85f));
        entry.RightFootIKTarget = VehicleEntryManager.Target(root.transform, IKGoal.RightFoot, seat.localPosition + new Vector3(0.1f, -0.3f, 0.85f));

        var g = root.GetComponent<CarGravity>()!;
        g.AvatarToHide = driver;
        g.AdventureAvatarToHide = walker.gameObject;
        if (root.GetComponent<CarCustomization>() is { } customization) customization.Avatar = walker.gameObject;
        g.AdventureAvatarCamera = camera.gameObject;
        g.AvatarSpawnLocation = door.gameObject;
    }

    /// <summary>Hands the on-screen walking controls to a walking character.</summary>
    public static void WireTouch(CharacterLocomotion walker, MobileControlsCanvas c)
    {
        // A control missing from the canvas sets its field to null, so no earlier binding lingers.
        if (walker.GetComponent<CharacterInput>() is not { } input) return;
        input.joystick = c.AvatarJoystick?.GetComponent<TouchJoystick>();
        input.jumpButton = c.AvatarJump?.GetComponent<Vexa.Engine.UI.PressHold>();
        input.cameraButton = c.AvatarCamera?.GetComponent<Vexa.Engine.UI.PressHold>();
        input.lookPad = c.AvatarTouchPad?.GetComponent<TouchLookPad>();
    }

    private static Transform Node(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // Parenting without keeping the world pose makes the position below count in the parent's
        // space.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }
}
