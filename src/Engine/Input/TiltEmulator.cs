using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Emulates a phone's accelerometer for the tilt control mode: the steering keys (or, with
/// <see cref="useMouse"/>, the mouse's distance from the window centre) tip the phone left and right.
/// Resting flat in the hands reads (0, -0.5, -0.85), like a held phone.
/// </summary>
public sealed class TiltEmulator
{
    private float _x;
    public bool useMouse;
    public float maxTilt = 0.8f;

    public Vector3 acceleration => new(_x, -0.5f, -0.85f);

    internal void Update(InputState s, float dt, float screenWidth)
    {
        float target;
        if (useMouse && screenWidth > 0) target = Math.Clamp((s.MousePosition.X / screenWidth - 0.5f) * 2f, -1f, 1f) * maxTilt;
        else target = s.GetAxisRaw("Horizontal") * maxTilt;
        _x = Mathf.MoveTowards(_x, target, 3f * dt); // a phone tips, it does not jump
    }
}
