/*
 * Advances the showcase's movement once a frame; the scene builder supplies the camera and shares
 * the wheel list with the car builder, and a missing sky or camera is skipped.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Scenes.Dev;

/// <summary>Keeps the showcase alive: turns the sky, orbits the camera slowly and spins the wheels.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    public Transform? orbitCamera;
    public Vector3 focus = new(0, 0.8f, 0);
    public float orbitRadius = 13f;
    public float orbitHeight = 4.5f;
    public float orbitSpeed = 4f;
    public float startAngle = -32f;
    public List<Transform> wheels = new();

    protected override void Update()
    {
        if (RenderSettings.skybox is { } sky) sky.SetFloat("_Rotation", sky.GetFloat("_Rotation") + Time.deltaTime * 1.5f);
        if (orbitCamera != null)
        {
            // Angle 0 puts the camera on the -Z side of the focus; 4 degrees a second makes a full
            // circle in 90 seconds.
            float a = (startAngle + Time.time * orbitSpeed) * Mathf.Deg2Rad;
            orbitCamera.position = focus + new Vector3(MathF.Sin(a) * orbitRadius, orbitHeight, -MathF.Cos(a) * orbitRadius);
            orbitCamera.LookAt(focus);
        }
        foreach (var w in wheels) w.Rotate(new Vector3(Time.deltaTime * 90f, 0, 0));
    }
}
