using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Content;

/// <summary>Keeps the fog closing in just before the camera's far clip, which the quality setting changes, so nothing pops in.</summary>
public sealed class FogToFarClip : Behaviour
{
    public float startFraction = 0.45f;
    public float endFraction = 0.97f;
    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        RenderSettings.fogEndDistance = _camera.farClipPlane * endFraction;
        RenderSettings.fogStartDistance = _camera.farClipPlane * startFraction;
    }
}
