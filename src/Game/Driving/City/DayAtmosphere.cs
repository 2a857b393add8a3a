using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.City;

/// <summary>The daylight of the game scene: sky, fog colour, hemisphere ambient and the sun.</summary>
public static class DayAtmosphere
{
    public static Light Apply()
    {
        RenderSettings.skybox = SkyMaterials.Day();
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.72f, 0.8f, 0.9f);
        // The renderer closes the fog in before each camera's far clip, which the quality setting chooses.
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 700f;
        RenderSettings.ambientSkyColor = new Color(0.55f, 0.62f, 0.75f);
        RenderSettings.ambientGroundColor = new Color(0.3f, 0.28f, 0.25f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(50f, -35f, 0f);
        sun.intensity = 1.1f;
        return sun;
    }
}
