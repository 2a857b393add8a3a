/*
 * Sets the scene-wide sky, fog and ambient colours for one weather. Night and rain write their own
 * figures and add a light through Sun, while the default branch takes the shared day setup and
 * adjusts its fog.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.City;

namespace Vexa.Game.Driving.Highway;

/// <summary>Sky, fog, ambient light and sun (or moon) of each highway.</summary>
public static class HighwayAtmosphere
{
    public static void Apply(HighwayWeather weather)
    {
        switch (weather)
        {
            case HighwayWeather.Night:
                RenderSettings.skybox = SkyMaterials.Night();
                RenderSettings.fog = true;
                RenderSettings.fogColor = new Color(0.04f, 0.05f, 0.09f);
                RenderSettings.fogStartDistance = 40f;
                // Nearer than the 600 far clip plane HighwayScene gives its camera, so distant
                // scenery fades into fog before it is cut off.
                RenderSettings.fogEndDistance = 420f;
                RenderSettings.ambientSkyColor = new Color(0.1f, 0.12f, 0.2f);
                RenderSettings.ambientGroundColor = new Color(0.04f, 0.04f, 0.05f);
                Sun(new Color(0.55f, 0.62f, 0.85f), 0.22f);
                break;
            case HighwayWeather.Rainy:
                RenderSettings.skybox = SkyMaterials.Overcast();
                RenderSettings.fog = true;
                RenderSettings.fogColor = new Color(0.5f, 0.53f, 0.57f);
                RenderSettings.fogStartDistance = 25f;
                RenderSettings.fogEndDistance = 330f;
                RenderSettings.ambientSkyColor = new Color(0.42f, 0.45f, 0.5f);
                RenderSettings.ambientGroundColor = new Color(0.2f, 0.2f, 0.21f);
                RenderSettings.rain = 0.85f;
                Sun(new Color(0.8f, 0.83f, 0.88f), 0.45f);
                break;
            default:
                DayAtmosphere.Apply();
                // Written after the shared day setup, so this distance stands whatever that call
                // wrote.
                RenderSettings.fogEndDistance = 900f;
                break;
        }
    }

    private static void Sun(Color color, float intensity)
    {
        // Creates a new object on each call without looking for an existing one, so a second Apply
        // in the same scene would add a second light.
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(40f, -30f, 0f);
        sun.color = color;
        sun.intensity = intensity;
    }
}
