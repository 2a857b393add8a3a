namespace Vexa.Engine.Rendering;

/// <summary>The world look of one runtime: sky, ambient light, fog, rain and screen passes.</summary>
public sealed class RenderState
{
    public Material? skybox;
    public Color ambientSkyColor = new(0.55f, 0.68f, 0.85f);
    public Color ambientGroundColor = new(0.32f, 0.29f, 0.25f);
    public float ambientIntensity = 1f;
    public bool fog = true;
    public Color fogColor = new(0.74f, 0.83f, 0.92f);
    public float fogStartDistance = 60f;
    public float fogEndDistance = 420f;
    /// <summary>0 dry .. 1 downpour: streaks in front of the camera and a wetter, glossier ground.</summary>
    public float rain;
    public readonly PostProcessSettings postProcessing = new();

    /// <summary>
    /// Back to a clear day before a scene is built: rain, fog and ambient light belong to the scene that
    /// set them. The sky stays until the new scene sets its own; the screen passes are the player's settings.
    /// </summary>
    public void ClearWeather()
    {
        var day = new RenderState();
        (ambientSkyColor, ambientGroundColor, ambientIntensity) = (day.ambientSkyColor, day.ambientGroundColor, day.ambientIntensity);
        (fog, fogColor, fogStartDistance, fogEndDistance) = (day.fog, day.fogColor, day.fogStartDistance, day.fogEndDistance);
        rain = day.rain;
    }
}
