using Vexa.Engine;
using Vexa.Packages.Character;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>
/// One per car: the driver's seat and view, the limb targets on the wheel and pedals, and the seat
/// anchor a seated character follows, made when the car starts.
/// </summary>
public sealed class VehicleEntryManager : Behaviour
{
    public CarController? m_CarController;
    public GameObject? FollowTemplate;
    public GameObject? newFollowAnchor;
    public Transform? drivePosition;
    public Transform? lookPosition;
    public GameObject? LeftHandIKTarget, RightHandIKTarget, LeftElbowIKTarget, RightElbowIKTarget;
    public GameObject? LeftFootIKTarget, RightFootIKTarget, LeftKneeIKTarget, RightKneeIKTarget;

    /// <summary>The targets in the order the seating ability sets and clears them.</summary>
    public GameObject?[] TargetsInSeatingOrder =>
        [LeftFootIKTarget, RightFootIKTarget, LeftHandIKTarget, RightHandIKTarget, LeftKneeIKTarget, RightKneeIKTarget, LeftElbowIKTarget, RightElbowIKTarget];

    protected override void Start()
    {
        m_CarController = GetComponent<CarController>();
        m_CarController?.SetCanControl(true);
        if (drivePosition == null)
        {
            Debug.Log($"Drive Position was not assigned ({name})");
            drivePosition = transform;
        }
        if (lookPosition == null)
        {
            Debug.Log($"Look Position was not assigned ({name})");
            lookPosition = transform;
        }
        foreach (var (target, limb) in new[]
        {
            (LeftHandIKTarget, "Left Hand"), (RightHandIKTarget, "Right Hand"), (LeftElbowIKTarget, "Left Elbow"), (RightElbowIKTarget, "Right Elbow"),
            (LeftFootIKTarget, "Left Foot"), (RightFootIKTarget, "Right Foot"), (LeftKneeIKTarget, "Left Knee"), (RightKneeIKTarget, "Right Knee"),
        })
            if (target == null) Debug.Log($"{limb} IK Target is not set, so IK {limb} won't work on this {name}");
        if (FollowTemplate == null) return;
        newFollowAnchor = Instantiate(FollowTemplate, drivePosition.position, drivePosition.rotation);
        newFollowAnchor.SetActive(true);
        if (newFollowAnchor.GetComponent<FollowVehiclePosition>() is { } follow)
        {
            follow.positionToFollow = drivePosition;
            follow.lookPosition = lookPosition;
        }
    }

    /// <summary>A seat anchor template: a kinematic body that follows the seat.</summary>
    public static GameObject BuildFollowTemplate()
    {
        var go = new GameObject("SeatAnchor");
        go.SetActive(false);
        go.AddComponent<Rigidbody>();
        go.AddComponent<FollowVehiclePosition>();
        return go;
    }

    /// <summary>Makes a limb target under <paramref name="parent"/> for <paramref name="goal"/>.</summary>
    public static GameObject Target(Transform parent, IKGoal goal, System.Numerics.Vector3 at)
    {
        var go = new GameObject(goal + "Target");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<IKTarget>().Goal = goal;
        return go;
    }
}
