using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;

namespace Vexa.Packages.Character;

/// <summary>
/// The figure's animator: "Idle", "Movement" (a walk that blends into a run as "Speed" goes from 1 to 2),
/// "Jump" and "Seated". Joints ease towards each pose, so changing state never snaps the limbs.
/// Parameters: "Speed" (0 still, 1 walking pace, 2 running pace), "Moving", "Aiming", "Jump" (trigger),
/// "Phase" (stride cycles, advanced by the locomotion) and "Driven" (a locomotion writes "Phase").
/// </summary>
public static class FigurePoses
{
    public const string Idle = "Idle", Movement = "Movement", Jump = "Jump", Seated = "Seated";

    public static AnimatorController Controller()
    {
        var c = new AnimatorController();
        var idle = c.AddState(Idle, IdlePose, 3f);
        idle.AddTransition(Movement).When(ConditionMode.If, "Moving");
        idle.AddTransition(Jump).When(ConditionMode.Trigger, "Jump");
        var move = c.AddState(Movement, MovementPose, 1f);
        move.AddTransition(Idle).When(ConditionMode.IfNot, "Moving");
        move.AddTransition(Jump).When(ConditionMode.Trigger, "Jump");
        c.AddState(Jump, JumpPose, 0.75f, loop: false).AddTransition(Idle, hasExitTime: true);
        c.AddState(Seated, SeatedPose, 2f);
        c.entryState = Idle;
        return c;
    }

    /// <summary>How much of a run the movement pose shows (0 walk … 1 run).</summary>
    public static float RunBlend(float speedParameter) => Mathf.Clamp01(speedParameter - 1f);

    public static void IdlePose(Animator a, float t)
    {
        float breathe = MathF.Sin(t / 3f * MathF.Tau);
        var p = new Pose { Bob = 0.006f * breathe, ArmSide = 6f, Arms = 2f * breathe, Elbows = 10f };
        p.Apply(a, 8f);
    }

    public static void MovementPose(Animator a, float t)
    {
        float run = RunBlend(MathF.Max(a.GetFloat("Speed"), 1f));
        float cycles = a.GetBool("Driven") ? a.GetFloat("Phase") : t * Mathf.Lerp(0.95f, 1.45f, run);
        float phase = cycles * MathF.Tau;
        float s = MathF.Sin(phase);
        var p = new Pose
        {
            Legs = Mathf.Lerp(26f, 48f, run) * s,
            // the knee bends most while the leg swings forward
            KneeLeft = Mathf.Lerp(12f, 75f, run) * MathF.Max(0f, MathF.Sin(phase + 1.3f)) + 4f,
            KneeRight = Mathf.Lerp(12f, 75f, run) * MathF.Max(0f, MathF.Sin(phase + 1.3f + MathF.PI)) + 4f,
            Arms = Mathf.Lerp(24f, 50f, run) * s,
            Elbows = Mathf.Lerp(18f, 85f, run),
            ArmSide = 5f,
            Lean = Mathf.Lerp(3f, 12f, run),
            Bob = MathF.Abs(MathF.Cos(phase)) * Mathf.Lerp(0.025f, 0.06f, run) - Mathf.Lerp(0.01f, 0.05f, run),
        };
        p.Apply(a, 18f);
    }

    public static void JumpPose(Animator a, float t)
    {
        float k = MathF.Sin(Math.Clamp(t / 0.75f, 0f, 1f) * MathF.PI);
        var p = new Pose { Legs = 25f * k, KneeLeft = 70f * k, KneeRight = 45f * k, Arms = -20f * k, ArmSide = 10f + 35f * k, Elbows = 30f, Lean = 6f * k };
        p.Apply(a, 14f);
    }

    /// <summary>At the wheel: thighs forward, shins down, hands up at the rim.</summary>
    public static void SeatedPose(Animator a, float t)
    {
        var p = new Pose { Legs = 84f, KneeLeft = 80f, KneeRight = 80f, Arms = 62f, ArmSide = 8f, Elbows = 28f, Bob = -0.02f, Lean = -8f, Mirrored = false };
        p.Apply(a, 30f);
    }

    /// <summary>Joint angles in degrees; positive swings a limb forward, positive elbows and knees bend them.</summary>
    private struct Pose
    {
        public float Legs, KneeLeft, KneeRight, Arms, Elbows, ArmSide, Lean, Bob;
        public bool Mirrored = true;

        public Pose() { }

        public readonly void Apply(Animator a, float sharpness)
        {
            float k = 1f - MathF.Exp(-sharpness * MathF.Max(Time.deltaTime, 0f));
            var root = a.transform;
            var pelvis = root.Find("Pelvis");
            if (pelvis == null) return;
            pelvis.localPosition = Vector3.Lerp(pelvis.localPosition, new Vector3(0, CharacterFigure.HipHeight + Bob, 0), k);
            Ease(pelvis.Find("Body"), Rotation.Euler(Lean, 0, 0), k);
            float other = Mirrored ? -1f : 1f;
            Ease(pelvis.Find("LeftLeg"), Rotation.Euler(-Legs, 0, 0), k);
            Ease(pelvis.Find("RightLeg"), Rotation.Euler(-Legs * other, 0, 0), k);
            Ease(pelvis.Find("LeftLeg/LeftKnee"), Rotation.Euler(KneeLeft, 0, 0), k);
            Ease(pelvis.Find("RightLeg/RightKnee"), Rotation.Euler(KneeRight, 0, 0), k);
            // arms swing against the legs
            Ease(pelvis.Find("LeftArm"), Rotation.Euler(-Arms * other, 0, -ArmSide), k);
            Ease(pelvis.Find("RightArm"), Rotation.Euler(-Arms, 0, ArmSide), k);
            Ease(pelvis.Find("LeftArm/LeftElbow"), Rotation.Euler(-Elbows, 0, 0), k);
            Ease(pelvis.Find("RightArm/RightElbow"), Rotation.Euler(-Elbows, 0, 0), k);
        }

        private static void Ease(Transform? joint, Quaternion target, float k)
        {
            if (joint != null) joint.localRotation = Quaternion.Slerp(joint.localRotation, target, k);
        }
    }
}
