using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Cameras;

/// <summary>Places its camera on a sphere around the car on display, from a yaw and a clamped pitch.</summary>
public sealed class NuroCameraOrbit : Behaviour
{
    public Transform? Target;
    public float Distance = 6f;
    public float Height = 1f;
    public float _speed = 1f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;

    /// <summary>Current angles in degrees: X = yaw, Y = pitch.</summary>
    public Vector2 x_y;

    public SmoothRotator? SR;

    /// <summary>Where on the screen the target sits, as fractions from the top left: the car is framed beside the menus, not under them.</summary>
    public Vector2 Framing = new(0.5f, 0.5f);

    protected override void Start()
    {
        var euler = Rotation.ToEuler(transform.rotation);
        x_y = new Vector2(euler.Y, SignedAngle(euler.X));
        if (SR != null) SR.m_x_y = x_y;
    }

    protected override void LateUpdate() => Orbit();

    /// <summary>One orbit step: clamp the pitch, then place and turn the camera.</summary>
    public void Orbit()
    {
        if (Target == null || Target.IsDestroyed) return;
        x_y.Y = ClampAngle(x_y.Y, yMinLimit, yMaxLimit);
        var rotation = Rotation.Euler(x_y.Y, x_y.X, 0f);
        var position = Vector3.Transform(new Vector3(0f, 0f, -Distance), rotation) + Target.position;
        transform.rotation = rotation * Quaternion.Inverse(FramingTurn());
        transform.position = position;
    }

    // The turn that carries the view axis onto the ray through the framing point; the orbit itself stays on the target.
    private Quaternion FramingTurn()
    {
        var cam = GetComponent<Camera>();
        if (cam == null || Framing == new Vector2(0.5f, 0.5f)) return Quaternion.Identity;
        float t = MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f);
        float x = (Framing.X * 2f - 1f) * t * cam.aspect, y = (1f - Framing.Y * 2f) * t;
        float yaw = MathF.Atan2(x, 1f), pitch = -MathF.Atan2(y, MathF.Sqrt(x * x + 1f));
        return Rotation.Euler(pitch * Mathf.Rad2Deg, yaw * Mathf.Rad2Deg, 0f);
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    // Euler angles read back in [0, 360); the pitch limits are signed.
    private static float SignedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
