using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>
/// Reaches the figure's hands and feet for targets an ability sets (a steering wheel, pedals): each
/// limb with a target is turned from its shoulder or hip to point at it after the pose is applied.
/// Elbow and knee targets are kept as bend hints; the two-part limbs bend by the pose.
/// </summary>
public sealed class CharacterIK : Behaviour
{
    // made in Awake: a cloned character must not share its original's targets
    private Dictionary<IKGoal, Transform> _targets = new();
    public Transform? figure;

    protected override void Awake()
    {
        figure ??= transform.Find("Figure");
        _targets = new Dictionary<IKGoal, Transform>();
    }

    /// <summary>Sets the ability's target for a goal; null clears it.</summary>
    public void SetAbilityIKTarget(Transform? target, IKGoal goal)
    {
        if (target == null) _targets.Remove(goal);
        else _targets[goal] = target;
    }

    public Transform? GetAbilityIKTarget(IKGoal goal) => _targets.GetValueOrDefault(goal);
    public int targetCount => _targets.Count;

    protected override void LateUpdate()
    {
        if (figure == null || _targets.Count == 0) return;
        Reach(IKGoal.LeftHand, "Pelvis/LeftArm");
        Reach(IKGoal.RightHand, "Pelvis/RightArm");
        Reach(IKGoal.LeftFoot, "Pelvis/LeftLeg");
        Reach(IKGoal.RightFoot, "Pelvis/RightLeg");
    }

    private void Reach(IKGoal goal, string joint)
    {
        if (!_targets.TryGetValue(goal, out var target) || !IsAlive(target)) return;
        var limb = figure!.Find(joint);
        if (limb?.parent == null) return;
        // the limb hangs along its local -Y: turn that towards the target, seen from the parent
        var want = limb.parent.InverseTransformPoint(target.position) - limb.localPosition;
        if (want.LengthSquared() < 1e-6f) return;
        limb.localRotation = FromTo(-Vector3.UnitY, Vector3.Normalize(want));
    }

    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var axis = Vector3.Cross(a, b);
        float d = Vector3.Dot(a, b);
        if (axis.LengthSquared() < 1e-8f) return d > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(new Quaternion(axis, 1f + d));
    }
}
