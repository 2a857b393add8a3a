using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Kinds of light.</summary>
public enum LightType { Directional, Point }

/// <summary>
/// A light. The brightest enabled directional light is the sun. Point lights (lamps, headlights) light what lies
/// within <see cref="range"/>; the eight nearest the camera shade each frame.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = new(1f, 0.96f, 0.88f);
    public float intensity = 1f;
    public float range = 10f;

    /// <summary>The direction the light travels (its forward).</summary>
    public Vector3 direction => transform.forward;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Lights.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Lights.Remove(this);
}
