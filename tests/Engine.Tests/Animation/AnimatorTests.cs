/*
 * Tests state machines and poses of Animator, and the tweens that run beside it. The animator
 * tests call Step with a chosen time, so no frame loop is involved, while the tween test runs
 * whole frames through Runtime.Tick. Every test enters a Runtime of its own before it creates
 * objects and leaves it at the end.
 */
using System.Numerics;
using Vexa.Engine.Animation;

namespace Vexa.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_drive_transitions_and_names_match_short_and_full()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var a = new GameObject("Walker").AddComponent<Animator>();
        a.runtimeAnimatorController = CharacterPoses.Controller();
        a.Step(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Idle"));
        // Setting a parameter does not change the state by itself; the transition is taken in the
        // next Step.
        a.SetFloat("Speed", 2f);
        a.Step(0.1f);
        var info = a.GetCurrentAnimatorStateInfo();
        Assert.Equal("Base Layer.Movement", info.fullName);
        Assert.True(info.IsName("Base Layer.Movement") && info.IsName("Movement"));
        a.SetTrigger("Jump");
        a.Step(0.1f);
        // Speed is zeroed during the jump so that Idle is the state to expect once it ends.
        a.SetFloat("Speed", 0f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Jump"));
        a.Step(0.8f); // jump has an exit time
        a.Step(0.01f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Idle"));
        // Play switches at once, with no Step in between.
        a.Play("Base Layer.Jump");
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Jump"));
    }

    [Fact]
    public void The_walk_motion_swings_the_legs()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var root = new GameObject("Walker");
        // The animator is given no reference to the leg; it has to find it among the children of
        // its object.
        var leg = new GameObject("LeftLeg");
        leg.transform.SetParent(root.transform, false);
        var a = root.AddComponent<Animator>();
        a.runtimeAnimatorController = CharacterPoses.Controller();
        a.SetFloat("Speed", 1f);
        a.Play("Movement");
        a.Step(0.2f);
        // The leg starts unrotated, so the angle to identity is the whole swing.
        Assert.True(Rotation.Angle(leg.transform.localRotation, Quaternion.Identity) > 20f);
    }

    [Fact]
    public void Tweens_reach_their_target_in_unscaled_time_and_stop_with_their_object()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var go = new GameObject("Panel");
        var group = go.AddComponent<Vexa.Engine.UI.CanvasGroup>();
        Time.timeScale = 0f; // a paused game still animates its menus
        bool done = false;
        Tween.Fade(group, 0f, 0.5f).onComplete = () => done = true;
        // The 40 ticks last about 0.67 s, enough for the 0.5 s fade but far short of these 10 s,
        // so this tween is still running when its object is destroyed.
        var scale = Tween.Scale(go.transform, new Vector3(2, 2, 2), 10f);
        for (int i = 0; i < 40; i++) rt.Tick(1f / 60f);
        Assert.True(done);
        Assert.Equal(0f, group.alpha, 4);
        EngineObject.DestroyImmediate(go);
        rt.Tick(1f / 60f);
        // Done here means stopped, not arrived: the tick after the destruction ends the tween
        // short of its target scale.
        Assert.True(scale.isDone);
    }
}
