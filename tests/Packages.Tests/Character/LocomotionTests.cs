/*
 * Puts the walking character on a flat floor and checks its movement against boxes, a ramp and a
 * rigid body. The tests place obstacles through the fixture, steer with Walk or Jump, and compare
 * the resulting position with limits worked out from box sizes and the capsule radius. Time passes
 * only through Step and Walk, at 0.02 s a frame.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Character;

namespace Vexa.Packages.Tests.Character;

/// <summary>The capsule controller walks at its pace, holds to kerbs and slopes, and stops at walls and cars.</summary>
public class LocomotionTests
{
    /// <summary>
    /// Over 3 s the walk would ideally cover 5.7 m and is accepted from 4.4 to 5.75; the run would
    /// cover 16.2 m and is accepted from 14.9 to 16.25.
    /// </summary>
    [Theory]
    [InlineData(false, 1.9f)]
    [InlineData(true, 5.4f)]
    public void Walks_and_runs_at_its_pace_on_flat_ground(bool run, float pace)
    {
        using var f = new WalkingFixture();
        f.Walk(Vector3.UnitZ, 3f, run);
        // a short run-up at 14 m/s² costs a fraction of a metre
        Assert.InRange(f.Position.Z, pace * 3f - 1.3f, pace * 3f + 0.05f);
        Assert.InRange(f.Position.Y, -0.02f, 0.02f);
        Assert.True(f.Character.grounded);
    }

    [Theory]
    [InlineData(0.15f, true)]   // kerb
    [InlineData(0.3f, true)]    // a high step
    [InlineData(0.6f, false)]   // a low wall
    public void Steps_up_what_is_lower_than_a_step(float height, bool climbs)
    {
        using var f = new WalkingFixture();
        // Centring the box at half its height rests it on the floor; its depth of 6 around z 6
        // puts the near face at z 3.
        f.Box("Pavement", new Vector3(0, height / 2f, 6f), new Vector3(10, height, 6));
        f.Walk(Vector3.UnitZ, 4f);
        if (climbs)
        {
            Assert.True(f.Position.Z > 4f, $"stopped at z {f.Position.Z}");
            Assert.InRange(f.Position.Y, height - 0.03f, height + 0.03f);
        }
        else
        {
            Assert.True(f.Position.Z < 3f - WalkingCharacter.Radius + 0.05f, $"walked into it, z {f.Position.Z}");
            Assert.InRange(f.Position.Y, -0.02f, 0.02f);
        }
    }

    [Fact]
    public void Walks_up_a_slope_and_stands_on_it_without_sliding()
    {
        using var f = new WalkingFixture();
        f.With(() =>
        {
            // a 20° ramp rising along +z from z = 2
            var ramp = f.Box("Ramp", Vector3.Zero, new Vector3(6, 0.4f, 12));
            ramp.transform.rotation = Rotation.Euler(-20, 0, 0);
            float s = MathF.Sin(20 * Mathf.Deg2Rad), c = MathF.Cos(20 * Mathf.Deg2Rad);
            // This puts the near edge of the ramp's top face at y 0, z 2, flush with the floor.
            // With s 0.342 and c 0.940 the centre comes to about y 1.86, z 7.71.
            ramp.transform.position = new Vector3(0, 6f * s - 0.2f * c, 2f + 6f * c + 0.2f * s);
            return 0;
        });
        f.Walk(Vector3.UnitZ, 3f);
        f.Step(20); // slowing to a stop
        // Taken only after the character has braked, so that slowing down is not counted as
        // sliding.
        var top = f.Position;
        Assert.True(top.Y > 0.8f, $"did not climb: {top}");
        f.Step(100);
        Assert.InRange(Vector3.Distance(top, f.Position), 0f, 0.05f);
    }

    [Fact]
    public void Cannot_walk_through_a_wall_or_a_car()
    {
        using var f = new WalkingFixture();
        f.Box("Wall", new Vector3(0, 1.5f, 3f), new Vector3(10, 3, 0.4f));
        f.Walk(Vector3.UnitZ, 3f, run: true);
        // The wall's near face is at 3 - 0.2 = 2.8, and the capsule's centre must stop a radius
        // before it.
        Assert.InRange(f.Position.Z, 2f, 2.8f - WalkingCharacter.Radius + 0.05f);

        f.With(() =>
        {
            var car = new GameObject("Car");
            car.transform.position = new Vector3(0, 0.9f, -3f);
            var body = car.AddComponent<Rigidbody>();
            body.mass = 1200f;
            car.AddComponent<BoxCollider>().size = new Vector3(4.2f, 1.2f, 1.8f);
            return 0;
        });
        // The car's box starts 0.3 above the floor (0.9 - 0.6), so it gets half a second before
        // the character runs at it.
        f.Step(25);
        f.Walk(-Vector3.UnitZ, 4f, run: true);
        Assert.True(f.Position.Z > -3f + 0.9f + WalkingCharacter.Radius - 0.1f, $"passed into the car, z {f.Position.Z}");
    }

    [Fact]
    public void Jumps_only_from_the_ground_and_lands_again()
    {
        using var f = new WalkingFixture();
        f.Character.Jump();
        float highest = 0f;
        bool airborne = false;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            highest = MathF.Max(highest, f.Position.Y);
            if (!f.Character.grounded) airborne = true;
            // Six frames in, 0.12 s after take-off, the character is still rising.
            if (i == 5) f.Character.Jump(); // in the air: no second jump
        }
        Assert.True(airborne);
        // v²/2g with 1.6 × gravity: about 0.8 m; a double jump would go higher
        Assert.InRange(highest, 0.6f, 0.95f);
        Assert.True(f.Character.grounded);
        Assert.InRange(f.Position.Y, -0.02f, 0.02f);
    }

    [Fact]
    public void The_figure_turns_to_face_where_it_walks_and_the_root_stays_upright()
    {
        using var f = new WalkingFixture();
        f.Walk(Vector3.UnitX, 1f);
        Assert.InRange(Mathf.DeltaAngle(f.Character.yaw, 90f), -1f, 1f);
        var forward = f.Character.figure!.forward;
        Assert.True(forward.X > 0.99f, forward.ToString());
        // The heading lives in yaw and in the figure; the root transform must not turn with them.
        Assert.Equal(System.Numerics.Quaternion.Identity, f.Character.transform.rotation);
    }
}
