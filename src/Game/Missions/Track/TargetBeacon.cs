using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Missions.Track;

/// <summary>Floats and turns the arrow over a parking level's target bay, so it catches the eye from the spawn.</summary>
public sealed class TargetBeacon : Behaviour
{
    public float bobHeight = 0.35f;
    public float bobSpeed = 2.2f;
    public float turnSpeed = 90f;
    private Vector3 _rest;

    protected override void Start() => _rest = transform.localPosition;

    protected override void Update()
    {
        float t = Time.time;
        transform.localPosition = _rest + new Vector3(0f, MathF.Sin(t * bobSpeed) * bobHeight, 0f);
        transform.localRotation = Rotation.Euler(0f, t * turnSpeed % 360f, 0f);
    }
}
