namespace Vexa.Packages.Character;

/// <summary>The limbs the character's IK can reach for a target.</summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
    LeftElbow,
    RightElbow,
    LeftFoot,
    RightFoot,
    LeftKnee,
    RightKnee,
}
