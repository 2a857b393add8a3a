/*
 * Tests how the character leaves, re-enters and sits in the car, and what other players see of it.
 * Most tests start from OnFootFixture and take the character out through the button, since the
 * walker must be outside before the door, maps or seating can act on it. A FakeNetworkedCar on the
 * car or the character makes it ours or another player's. The last two tests need no full car and
 * use bare objects. Shared vehicle settings are why the class joins a collection.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Character;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Tests.Driving.OnFoot;

/// <summary>The door trigger's owner test, the online flags, the seating ability and the seat anchor.</summary>
[Collection(VehicleSettingsCollection.Name)]
public class OnFootPartsTests
{
    /// <summary>
    /// An enabled view must be ours, while a disabled one raises no objection; the button shows
    /// when this holds for both the character and the car.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true, true)]   // offline: the character's view is off
    [InlineData(true, true, false, false, true)]   // the car's view is off
    [InlineData(true, true, true, true, true)]     // both ours
    [InlineData(true, false, true, true, false)]   // another player's character at our car
    [InlineData(true, true, true, false, false)]   // our character at another player's car
    public void The_door_shows_the_button_only_for_the_local_character_at_its_own_car(bool characterNet, bool characterMine, bool carNet, bool carMine, bool shown)
    {
        using var f = new OnFootFixture();
        f.Button.ExitAvatarFromCar();
        // Hidden by hand, so that an active button afterwards can come from the door alone.
        f.Button.gameObject.SetActive(false);
        var door = f.Gravity.AvatarSpawnLocation!.GetComponent<AvatarSpawnLocation>()!;
        var capsule = f.Walker.colliders[0];
        var charView = f.Walker.gameObject.AddComponent<FakeNetworkedCar>();
        // Offline is played by a disabled view that is still attached, which is why the door is
        // expected to find it in each row.
        charView.enabled = characterNet;
        charView.mine = characterMine;
        var carView = f.Car.gameObject.AddComponent<FakeNetworkedCar>();
        carView.enabled = carNet;
        carView.mine = carMine;
        // Calls the trigger directly with the walker's collider, so no walking or physics step is
        // involved.
        Trigger.Enter(door, capsule);
        Assert.Equal(shown, f.Button.gameObject.activeSelf);
        Assert.Same(charView, door.CharacterView);
    }

    [Fact]
    public void On_foot_the_maps_follow_the_walker_and_mark_the_car()
    {
        using var f = new OnFootFixture();
        Assert.Same(f.Car.gameObject, NavigatorPlayer.Current()?.gameObject);
        f.Button.ExitAvatarFromCar();
        f.Frames(2);
        Assert.Same(f.Walker.gameObject, NavigatorPlayer.Current()?.gameObject);
        // The marker is recognised by its parent, the car; exactly one may be visible.
        var marker = Assert.Single(MapMarker.Visible(), m => m.transform.parent == f.Car.transform);
        Assert.Equal(MapsOnFoot.MarkerName, marker.name);

        f.Button.EnterAvatarInCar();
        f.Frames(2);
        Assert.Same(f.Car.gameObject, NavigatorPlayer.Current()?.gameObject);
        Assert.DoesNotContain(MapMarker.Visible(), m => m.transform.parent == f.Car.transform);
    }

    [Fact]
    public void Online_the_car_carries_whether_its_character_is_out_and_walking()
    {
        using var f = new OnFootFixture();
        // Must be on the car before the character gets out, because the visible flag is read right
        // after the exit with no frame between.
        var net = f.Car.gameObject.AddComponent<FakeNetworkedCar>();
        f.Button.ExitAvatarFromCar();
        Assert.True(net.isAvatarVisible);
        f.Frames(3);
        // With its own input on, the character could overwrite the direction set by the test.
        f.Walker.GetComponent<CharacterInput>()!.enabled = false;
        f.Walker.moveInput = -Vector3.UnitX;
        f.Frames(10);
        Assert.True(net.isAvatarWalking);
        f.Walker.moveInput = Vector3.Zero;
        // 40 frames, 0.8 s, give the walker time to come to rest before the flag is read.
        f.Frames(40);
        Assert.False(net.isAvatarWalking);
        net.mine = false; // someone else's copy: its flags are theirs to set
        f.Button.EnterAvatarInCar();
        // Getting in would clear the flag on our own car; still true, it shows that the copy was
        // left alone.
        Assert.True(net.isAvatarVisible);
    }

    [Fact]
    public void Remote_copies_show_their_character_walking_or_idle_and_the_local_car_is_left_alone()
    {
        using var f = new OnFootFixture();
        var custom = f.Car.GetComponent<CarCustomization>()!;
        custom.ShowHideAvatar(true);
        var animator = f.Walker.animator!;
        Assert.True(f.Gravity.AdventureAvatarToHide!.activeSelf);
        custom.MovingAvatar(true); // the local car: nothing
        Assert.False(animator.GetBool("Moving"));
        // Adding a view that is not ours turns the same car into a remote copy, so the call that
        // did nothing above now has an effect.
        var net = f.Car.gameObject.AddComponent<FakeNetworkedCar>();
        net.mine = false;
        custom.MovingAvatar(true);
        // No frame runs between the call and this check, so the animator state has to change at
        // once.
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Base Layer.Movement"));
        Assert.True(animator.GetBool("Moving"));
        custom.MovingAvatar(false);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Base Layer.Idle"));
        custom.JumpingAvatar(true);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Base Layer.Jump"));
        custom.ShowHideAvatar(false);
        Assert.False(f.Gravity.AdventureAvatarToHide.activeSelf);
    }

    /// <summary>
    /// Takes the character out, hangs a tagged entry zone beside the door and hands it to the
    /// seating ability. The ability is left ready but not started, and the caller disposes the
    /// fixture.
    /// </summary>
    private static (OnFootFixture f, DriveAbility ability, GameObject entry) Seating()
    {
        var f = new OnFootFixture();
        f.Button.ExitAvatarFromCar();
        f.Frames(3);
        var entry = new GameObject("EntryZone") { tag = "VehicleEntry" };
        entry.transform.SetParent(f.Car.transform, false);
        // The centre lies 1 m above the spawn point and the box is 1.8 high, so it spans 0.1 to
        // 1.9 m above that point, about a standing person.
        entry.transform.localPosition = f.Gravity.AvatarSpawnLocation!.transform.localPosition + new Vector3(-0.8f, 1f, 0);
        var box = entry.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1f, 1.8f, 1.5f);
        var ability = f.Walker.GetComponent<DriveAbility>()!;
        // Called by hand, so the test need not walk the character into the zone.
        ability.Detect(entry);
        return (f, ability, entry);
    }

    [Fact]
    public void The_seating_ability_sits_the_character_with_its_limbs_on_the_controls_and_lets_it_out_where_it_got_in()
    {
        var (f, ability, entry) = Seating();
        using var _ = f;
        // Control is taken away first, so having it after the start shows that the ability gave it
        // back.
        f.Car.SetCanControl(false);
        Assert.True(f.Walker.TryStartAbility(ability));
        Assert.Same(f.Car, ability.m_CarController);
        Assert.True(f.Car.canControl);
        Assert.True(f.Walker.colliders[0].isTrigger);
        var ik = f.Walker.GetComponent<CharacterIK>()!;
        Assert.Equal(4, ik.targetCount); // hands and feet; this car sets no elbow or knee targets
        f.Frames(5);
        var anchor = f.Car.GetComponent<VehicleEntryManager>()!.newFollowAnchor!;
        // The seated character follows the anchor closely but not exactly, hence the 0.1 m
        // allowance.
        Assert.True(Vector3.Distance(anchor.transform.position, f.Walker.transform.position) < 0.1f);

        Assert.True(f.Walker.TryStopAbility(ability));
        Assert.False(f.Car.canControl);
        Assert.False(f.Walker.colliders[0].isTrigger);
        Assert.Equal(0, ik.targetCount);
        // The car has not moved, so the way out is the entry zone's exact position.
        Assert.Equal(entry.transform.position, f.Walker.transform.position);
        // The ability has already stopped, so even a forced stop has nothing to end.
        Assert.False(f.Walker.TryStopAbility(ability, force: true));
    }

    [Fact]
    public void Something_solid_in_the_entry_box_blocks_the_way_out_but_triggers_and_other_layers_do_not()
    {
        var (f, ability, entry) = Seating();
        using var _ = f;
        f.Walker.TryStartAbility(ability);
        var thing = new GameObject("Thing");
        // Placed at the centre of the entry box, so position never decides the result; the trigger
        // flag and the layer do.
        thing.transform.position = entry.transform.position;
        var box = thing.AddComponent<BoxCollider>();
        box.size = new Vector3(0.3f, 0.3f, 0.3f);
        box.isTrigger = true;
        // Two frames after each change let the physics take it up before the exit is asked about
        // again.
        f.Frames(2);
        Assert.True(ability.CanStopAbility());
        thing.layer = CharacterLayers.Character;
        box.isTrigger = false;
        f.Frames(2);
        Assert.True(ability.CanStopAbility());
        // Solid and off the character layer: both exemptions are gone, so the exit is blocked.
        thing.layer = 0;
        f.Frames(2);
        Assert.False(ability.CanStopAbility());
        // an entry zone that is not a box never blocks
        EngineObject.DestroyImmediate(entry.GetComponent<BoxCollider>());
        entry.AddComponent<SphereCollider>().isTrigger = true;
        Assert.True(ability.CanStopAbility());
        // While the character is seated, an item ability may not start, and the seat cannot be
        // left by force.
        Assert.True(ability.ShouldBlockAbilityStart(new GameObject().AddComponent<Throw>()));
        Assert.False(ability.CanForceStop());
    }

    /// <summary>
    /// An empty item ability, there to give the block check something of the right type.
    /// </summary>
    private sealed class Throw : ItemAbility { }

    [Fact]
    public void The_seat_anchor_turns_about_the_vertical_only_and_goes_when_the_seat_goes()
    {
        using var f = new GameFixture();
        var seat = new GameObject("Seat").transform;
        seat.position = new Vector3(1, 2, 3);
        var look = new GameObject("Look").transform;
        // Seen from the seat this is 8 up and 10 ahead. Aimed straight at it, forward Y would be
        // about 0.62; turning about the vertical alone keeps it at 0 and leaves forward along Z.
        look.position = new Vector3(1, 10, 13); // high above and ahead
        var anchor = new GameObject("Anchor");
        // Added before the follower, so the body is there when the follower looks for it.
        anchor.AddComponent<Rigidbody>();
        var follow = anchor.AddComponent<FollowVehiclePosition>();
        follow.positionToFollow = seat;
        follow.lookPosition = look;
        f.Frames(3);
        Assert.True(follow.m_rigidbody!.isKinematic);
        Assert.Equal(seat.position, anchor.transform.position);
        Assert.Equal(0f, anchor.transform.forward.Y, 3);
        Assert.True(anchor.transform.forward.Z > 0.99f);
        // The seat is destroyed and not the anchor, so the anchor has to notice the loss and
        // remove itself.
        EngineObject.Destroy(seat.gameObject);
        f.Frames(3);
        Assert.True(anchor.IsDestroyed);
    }

    [Fact]
    public void An_entry_manager_without_seat_or_targets_says_so_and_uses_the_car_itself()
    {
        using var f = new GameFixture();
        var car = new GameObject("Bare Car");
        var manager = car.AddComponent<VehicleEntryManager>();
        // The frames let the manager start up, which is when it fills in missing positions and
        // writes its messages.
        f.Frames(2);
        Assert.Same(car.transform, manager.drivePosition);
        Assert.Same(car.transform, manager.lookPosition);
        Assert.True(f.Runtime.Log.Contains("Drive Position was not assigned"));
        Assert.True(f.Runtime.Log.Contains("Look Position was not assigned"));
        // One hand and one knee stand for the limb messages, which differ in the name of the limb.
        Assert.True(f.Runtime.Log.Contains("Left Hand IK Target is not set, so IK Left Hand won't work on this "));
        Assert.True(f.Runtime.Log.Contains("Right Knee IK Target is not set, so IK Right Knee won't work on this "));
    }
}
