/*
 * Drives a character built by WalkingFixture and checks what hangs on it: the orbit camera,
 * camera-relative input, the animator's states and an arm that reaches for an IK target. The tests
 * change inputs or scene objects, step some frames and then read the outcome, because camera,
 * animator and limbs catch up only as frames run. The mesh test needs no frames: it builds two
 * figures and compares their part meshes.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Character;

namespace Vexa.Packages.Tests.Character;

/// <summary>The orbit camera keeps walls out of the view; the figure's animator follows the pace.</summary>
public class CameraAndFigureTests
{
    [Fact]
    public void The_camera_comes_in_front_of_a_wall_behind_the_character_and_goes_back_out_when_it_is_gone()
    {
        using var f = new WalkingFixture();
        var orbit = f.With(() => WalkingCharacter.BuildCamera(f.Character));
        // With no pitch the camera sits level behind the character, so the wall's effect can be
        // judged on z alone.
        orbit.pitch = 0f;
        f.Step(5);
        Assert.Equal(orbit.distance, orbit.currentDistance, 2);
        // The wall is 0.3 thick around z -2.5, so its face towards the character lies at -2.5 +
        // 0.15 = -2.35, the limit the camera must stay in front of.
        var wall = f.Box("Wall", new Vector3(0, 2, -2.5f), new Vector3(10, 4, 0.3f));
        f.Step(2);
        var camZ = orbit.transform.position.Z;
        Assert.True(camZ > -2.35f, $"camera behind the wall at z {camZ}");
        f.With(() => { EngineObject.Destroy(wall); return 0; });
        f.Step(200);
        Assert.Equal(orbit.distance, orbit.currentDistance, 1);
    }

    [Fact]
    public void Walking_input_is_taken_relative_to_the_camera()
    {
        using var f = new WalkingFixture();
        var orbit = f.With(() => WalkingCharacter.BuildCamera(f.Character));
        var input = f.Character.GetComponent<CharacterInput>()!;
        orbit.yaw = 90f; // looking along +x
        // The fixture switches CharacterInput off, so it has to be enabled here before a held key
        // can move the character.
        f.With(() => { input.enabled = true; f.Runtime.Input.Hold(Key.W, 1f); return 0; });
        f.Step(50);
        Assert.True(f.Position.X > 1f && MathF.Abs(f.Position.Z) < 0.05f, f.Position.ToString());
    }

    [Fact]
    public void The_animator_idles_walks_runs_and_jumps_with_the_character()
    {
        using var f = new WalkingFixture();
        var animator = f.Character.animator!;
        string State() => animator.GetCurrentAnimatorStateInfo().name;
        Assert.Equal(FigurePoses.Idle, State());
        f.Character.moveInput = Vector3.UnitZ;
        f.Step(40);
        Assert.Equal(FigurePoses.Movement, State());
        // A blend of 0 means a plain walk, not standing still; running lifts it above 0.9 within
        // the next 40 frames.
        Assert.Equal(0f, FigurePoses.RunBlend(animator.GetFloat("Speed")), 2);
        f.Character.runInput = true;
        f.Step(40);
        Assert.True(FigurePoses.RunBlend(animator.GetFloat("Speed")) > 0.9f);
        f.Character.moveInput = Vector3.Zero;
        f.Step(40);
        Assert.Equal(FigurePoses.Idle, State());
        f.Character.Jump();
        f.Step(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Base Layer.Jump"));
    }

    [Fact]
    public void A_limb_with_an_IK_target_points_at_it()
    {
        using var f = new WalkingFixture();
        var ik = f.Character.GetComponent<CharacterIK>()!;
        var target = f.With(() => new GameObject("Wheel").transform);
        target.position = f.Position + new Vector3(-0.26f, 1.45f, 0.6f); // straight ahead of the left shoulder
        ik.SetAbilityIKTarget(target, IKGoal.LeftHand);
        f.Step(2);
        var arm = f.Character.figure!.Find("Pelvis/LeftArm")!;
        // The arm hangs along its local -Y axis, so turning that axis by the world rotation gives
        // where it points. A dot product above 0.99 leaves at most about 8 degrees of error.
        var pointing = Vector3.Transform(-Vector3.UnitY, arm.rotation);
        Assert.True(Vector3.Dot(pointing, Vector3.Normalize(target.position - arm.position)) > 0.99f, pointing.ToString());
        ik.SetAbilityIKTarget(null, IKGoal.LeftHand);
        Assert.Equal(0, ik.targetCount);
    }
}

/// <summary>Two figures are the same shapes: every part's mesh is shared, so a crowd draws as a few instanced groups.</summary>
public class FigureMeshTests
{
    [Fact]
    public void Figures_of_different_looks_share_their_part_meshes()
    {
        using var f = new WalkingFixture();
        var (a, b) = f.With(() =>
        {
            var crowd = new GameObject("Crowd").transform;
            return (CharacterFigure.Build(crowd, FigureLooks.FromSeed(1)), CharacterFigure.Build(crowd, FigureLooks.FromSeed(2)));
        });
        var meshesA = a.GetComponentsInChildren<Vexa.Engine.Rendering.MeshFilter>().Select(m => m.sharedMesh).ToList();
        var meshesB = b.GetComponentsInChildren<Vexa.Engine.Rendering.MeshFilter>().Select(m => m.sharedMesh).ToList();
        // Without this check two empty lists would compare equal and the test would prove nothing.
        Assert.True(meshesA.Count > 10);
        // Lists are compared element by element, so both figures must also yield their parts in
        // the same order.
        Assert.Equal(meshesA, meshesB);
        // Left and right limbs are one mesh too.
        Assert.True(meshesA.Distinct().Count() < meshesA.Count);
    }
}
