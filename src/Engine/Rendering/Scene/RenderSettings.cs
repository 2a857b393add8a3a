/*
 * Static front that forwards to objects held in the current runtime's services, so the values
 * belong to that runtime and not to this class. The look values live in RenderState, while the sun
 * is looked up in RenderWorld.
 */
namespace Vexa.Engine.Rendering;

/// <summary>Game-code access to the world look: <c>RenderSettings.skybox</c>, fog, ambient light, rain and post passes.</summary>
public static class RenderSettings
{
    public static RenderState State => Of(Runtime.Current);

    /// <summary>
    /// The first call for a runtime registers a state with default values, so callers never need to
    /// create one.
    /// </summary>
    public static RenderState Of(Runtime rt) => rt.Services.Get<RenderState>() ?? rt.Services.Add(new RenderState());

    public static Material? skybox { get => State.skybox; set => State.skybox = value; }
    public static bool fog { get => State.fog; set => State.fog = value; }
    public static Color fogColor { get => State.fogColor; set => State.fogColor = value; }
    public static float fogStartDistance { get => State.fogStartDistance; set => State.fogStartDistance = value; }
    public static float fogEndDistance { get => State.fogEndDistance; set => State.fogEndDistance = value; }
    public static Color ambientSkyColor { get => State.ambientSkyColor; set => State.ambientSkyColor = value; }
    public static Color ambientGroundColor { get => State.ambientGroundColor; set => State.ambientGroundColor = value; }
    public static float ambientIntensity { get => State.ambientIntensity; set => State.ambientIntensity = value; }
    /// <summary>
    /// The clamp applies only here: 1.4 is stored as 1, while a write straight to State.rain is
    /// kept as given.
    /// </summary>
    public static float rain { get => State.rain; set => State.rain = Math.Clamp(value, 0f, 1f); }
    public static PostProcessSettings postProcessing => State.postProcessing;
    public static Light? sun => RenderWorld.Of(Runtime.Current).Sun;
}
