using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The race's camera effect: while shown, the main camera's view widens a little with the car's
/// speed, and narrows back when the race ends.</summary>
public sealed class IncreasingSpeedCamera : Behaviour
{
    public float extraDegrees = 14f;
    public float speedForFull = 160f;
    private Camera? _camera;
    private float _baseFov;

    protected override void OnEnable()
    {
        _camera = Camera.main;
        if (_camera != null) _baseFov = _camera.fieldOfView;
    }

    protected override void Update()
    {
        if (_camera == null || Platform.PlayerVehicle.Car is not { } car) return;
        float k = Math.Clamp(Platform.PlayerVehicle.Speed(car) / speedForFull, 0f, 1f);
        _camera.fieldOfView = _baseFov + extraDegrees * k;
    }

    protected override void OnDisable()
    {
        if (_camera != null) _camera.fieldOfView = _baseFov;
    }
}
