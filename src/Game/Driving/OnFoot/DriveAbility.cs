using Vexa.Engine;
using Vexa.Packages.Character;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>
/// The walking character's seating ability: in the car's entry zone it sits the character on the seat
/// anchor with hands and feet on the wheel and pedals, hands the car its controls and starts the
/// engine; stopping kills the engine and puts the character back where it got in, if the way out is free.
/// </summary>
public sealed class DriveAbility : DetectObjectAbilityBase
{
    public CarController? m_CarController;
    public VehicleEntryManager? m_VehicleEntryManager;
    public Transform? m_Vehicle;
    public Collider[] m_OriginalColliders = [];
    public GameObject? InteractLocation;

    public DriveAbility() => detectTag = "VehicleEntry";

    protected override void AbilityStarted()
    {
        var detected = DetectedObject!;
        m_CarController = detected.GetComponentInParent<CarController>();
        m_Vehicle = m_CarController?.transform;
        m_VehicleEntryManager = m_CarController?.GetComponentInChildren<VehicleEntryManager>();
        var loco = m_CharacterLocomotion;
        if (loco != null)
        {
            m_OriginalColliders = loco.colliders.ToArray();
            if (m_OriginalColliders.Length > 0) m_OriginalColliders[0].isTrigger = true;
        }
        if (m_VehicleEntryManager?.newFollowAnchor is { } anchor && loco != null)
        {
            loco.SetMoveWithObject(anchor.transform);
            loco.SetPosition(anchor.transform.position);
            loco.SetRotation(anchor.transform.rotation);
        }
        else if (m_Vehicle != null && loco != null)
        {
            Debug.Log($"{m_Vehicle.name} has no entry manager");
            loco.SetPosition(m_Vehicle.position);
            loco.SetRotation(m_Vehicle.rotation);
        }
        if (GetComponent<CharacterIK>() is { } ik && m_VehicleEntryManager != null)
            foreach (var target in m_VehicleEntryManager.TargetsInSeatingOrder)
                if (target?.GetComponent<IKTarget>() is { } t) ik.SetAbilityIKTarget(target.transform, t.Goal);
        if (m_CarController != null)
        {
            m_CarController.SetCanControl(true);
            m_CarController.StartEngine();
        }
        InteractLocation = detected;
    }

    protected override void AbilityStopped(bool force)
    {
        if (m_CarController != null)
        {
            m_CarController.KillEngine();
            m_CarController.SetCanControl(false);
        }
        var loco = m_CharacterLocomotion;
        loco?.SetMoveWithObject(null);
        if (InteractLocation != null && loco != null)
        {
            loco.SetPosition(InteractLocation.transform.position);
            loco.SetRotation(InteractLocation.transform.rotation);
        }
        if (m_OriginalColliders.Length > 0) m_OriginalColliders[0].isTrigger = false;
        if (GetComponent<CharacterIK>() is { } ik)
            foreach (var goal in SeatingGoals) ik.SetAbilityIKTarget(null, goal);
    }

    private static readonly IKGoal[] SeatingGoals =
        [IKGoal.LeftFoot, IKGoal.RightFoot, IKGoal.LeftHand, IKGoal.RightHand, IKGoal.LeftKnee, IKGoal.RightKnee, IKGoal.LeftElbow, IKGoal.RightElbow];

    /// <summary>The way out is free unless the entry zone is a box with something solid in it.</summary>
    public override bool CanStopAbility()
    {
        if (InteractLocation?.GetComponent<Collider>() is not BoxCollider box) return true;
        var t = box.transform;
        var centre = t.TransformPoint(box.center);
        var half = box.size * t.lossyScale / 2f;
        var hits = new Collider[1];
        return Physics.OverlapBoxNonAlloc(centre, half, hits, t.rotation, SolidObjectLayers, QueryTriggerInteraction.Ignore) == 0;
    }

    public override bool CanForceStop() => false;

    public override bool ShouldBlockAbilityStart(CharacterAbility startingAbility) => startingAbility is ItemAbility;
}
