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

    private Vector3? _firstCameraPosition;
    private Quaternion[] _firstWheelTurn = [];

    /// <summary>Whether the camera has moved round the cars since its first frame, still at its orbit's distance and looking at them.</summary>
    public bool Orbiting => orbitCamera != null && _firstCameraPosition is { } first
        && Vector3.Distance(first, orbitCamera.position) > 0.01f
        && MathF.Abs(Horizontal(orbitCamera.position - focus).Length() - orbitRadius) < 0.01f
        && Vector3.Dot(orbitCamera.forward, Vector3.Normalize(focus - orbitCamera.position)) > 0.999f;

    /// <summary>The wheels that have turned since the first frame.</summary>
    public int SpinningWheels => wheels.Where((w, i) => i < _firstWheelTurn.Length && MathF.Abs(Quaternion.Dot(w.localRotation, _firstWheelTurn[i])) < 0.9999f).Count();

    protected override void Start() => _firstWheelTurn = wheels.Select(w => w.localRotation).ToArray();

    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };

    protected override void Update()
    {
        if (RenderSettings.skybox is { } sky) sky.SetFloat("_Rotation", sky.GetFloat("_Rotation") + Time.deltaTime * 1.5f);
        if (orbitCamera != null)
        {
            float a = (startAngle + Time.time * orbitSpeed) * Mathf.Deg2Rad;
            orbitCamera.position = focus + new Vector3(MathF.Sin(a) * orbitRadius, orbitHeight, -MathF.Cos(a) * orbitRadius);
            orbitCamera.LookAt(focus);
            _firstCameraPosition ??= orbitCamera.position;
        }
        foreach (var w in wheels) w.Rotate(new Vector3(Time.deltaTime * 90f, 0, 0));
    }
}
