using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Game.Platform;

namespace Vexa.Game.Garage.Customization;

/// <summary>The walking character that rides with the car, as the online copies of the car show it.</summary>
public sealed partial class CarCustomization
{
    /// <summary>The walking character; the car's on-foot parts hand it in when the car is built.</summary>
    public GameObject? Avatar;

    /// <summary>Shows or hides the car's walking character.</summary>
    public void ShowHideAvatar(bool AvatarState)
    {
        if (Avatar is not { } avatar) return;
        if (AvatarState && !avatar.activeSelf) avatar.SetActive(true);
        else if (!AvatarState && avatar.activeSelf) avatar.SetActive(false);
    }

    /// <summary>On another player's car: walks or idles the character to match; the local car animates itself.</summary>
    public void MovingAvatar(bool AvatarMoving)
    {
        if (CarLookup.IsLocal(gameObject) || AvatarAnimator() is not { } animator) return;
        string state = AvatarMoving ? "Base Layer.Movement" : "Base Layer.Idle";
        if (animator.GetCurrentAnimatorStateInfo().IsName(state)) return;
        animator.SetBool("Moving", AvatarMoving);
        animator.SetBool("Aiming", false);
        animator.Play(state);
    }

    /// <summary>Plays the character's jump unless it is already jumping.</summary>
    public void JumpingAvatar(bool AvatarJumping)
    {
        if (!AvatarJumping || AvatarAnimator() is not { } animator) return;
        if (!animator.GetCurrentAnimatorStateInfo().IsName("Base Layer.Jump")) animator.Play("Base Layer.Jump");
    }

    private Animator? AvatarAnimator() => Avatar?.GetComponentInChildren<Animator>(includeInactive: true);
}
