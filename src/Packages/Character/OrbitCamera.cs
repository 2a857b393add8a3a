using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>
/// The walking character's third-person camera: it orbits a point above the character's head
/// (right mouse drag, the gamepad's right stick, the on-screen touch pad), zooms with the wheel and
/// comes in front of any wall between it and the character so the view is never blocked.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Transform? target;
    public float distance = 4.6f;
    public float minDistance = 1.6f, maxDistance = 9f;
    public float pivotHeight = 1.55f;
    public float yaw;
    public float pitch = 14f;
    public float minPitch = -20f, maxPitch = 70f;
    public float mouseSensitivity = 0.25f;
    /// <summary>Degrees a second at full stick.</summary>
    public float stickSpeed = 150f;
    /// <summary>Kept between the camera and a wall it backs into.</summary>
    public float wallMargin = 0.25f;

    /// <summary>Look movement handed in by on-screen controls (degrees), used once.</summary>
    public Vector2 lookInput;
    public float currentDistance { get; private set; }
    private bool _placed;

    protected override void OnEnable() => _placed = false;

    /// <summary>Swings the camera behind the character's heading.</summary>
    public void Recenter(float headingDegrees) => yaw = headingDegrees;

    protected override void LateUpdate()
    {
        if (target == null || !IsAlive(target)) return;
        float dt = MathF.Min(Time.unscaledDeltaTime, 0.1f);
        var look = lookInput;
        lookInput = Vector2.Zero;
        if (Input.GetMouseButton(1)) look += new Vector2(Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y")) * mouseSensitivity;
        var pad = Runtime.Current.Input.Current.PadAxes;
        if (pad.Length > 3) look += new Vector2(DeadZone(pad[2]), -DeadZone(pad[3])) * stickSpeed * dt;
        yaw = (yaw + look.X) % 360f;
        pitch = Math.Clamp(pitch - look.Y, minPitch, maxPitch);
        distance = Math.Clamp(distance - Input.mouseScrollDelta.Y * 0.5f, minDistance, maxDistance);

        var pivot = target.position + Vector3.UnitY * pivotHeight;
        var back = Vector3.Transform(-Vector3.UnitZ, Rotation.Euler(pitch, yaw, 0));
        float free = FreeDistance(pivot, back, distance);
        // come in at once when a wall cuts in, drift back out when it clears
        currentDistance = !_placed || free < currentDistance ? free : Mathf.Lerp(currentDistance, free, 1f - MathF.Exp(-4f * dt));
        _placed = true;
        transform.position = pivot + back * currentDistance;
        transform.LookAt(pivot);
    }

    /// <summary>How far the camera can stand from the pivot along <paramref name="dir"/> before something solid is in the way.</summary>
    public float FreeDistance(Vector3 pivot, Vector3 dir, float wanted)
    {
        if (!Physics.Raycast(pivot, dir, out var hit, wanted + wallMargin, CharacterLayers.SolidObjectLayers, QueryTriggerInteraction.Ignore)) return wanted;
        return Math.Clamp(hit.distance - wallMargin, 0.3f, wanted);
    }

    private static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;
}
