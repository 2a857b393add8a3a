/*
 * Turns fixed sets of colours and numbers into new materials on the sky shader. Day, Night and
 * Overcast differ only in the arguments they hand to Sky, which stores each one under a property
 * name. Each call creates its own Material, so a caller may change the result without altering a
 * later sky.
 */
namespace Vexa.Engine.Rendering;

/// <summary>Ready-made procedural skies for <see cref="RenderSettings.skybox"/>; "_Rotation" (degrees) turns the clouds and stars.</summary>
public static class SkyMaterials
{
    public static Material Day() => Sky("Sky Day", new Color(0.2f, 0.42f, 0.78f), new Color(0.74f, 0.84f, 0.94f),
        new Color(0.36f, 0.37f, 0.36f), cloudCover: 0.45f, sunSize: 0.0009f, night: 0f);

    public static Material Night() => Sky("Sky Night", new Color(0.01f, 0.02f, 0.06f), new Color(0.08f, 0.1f, 0.18f),
        new Color(0.03f, 0.03f, 0.04f), cloudCover: 0.25f, sunSize: 0.0006f, night: 1f);

    public static Material Overcast() => Sky("Sky Rain", new Color(0.34f, 0.37f, 0.42f), new Color(0.56f, 0.59f, 0.62f),
        new Color(0.36f, 0.37f, 0.36f), cloudCover: 0.85f, sunSize: 0.0009f, night: 0f);

    private static Material Sky(string name, Color zenith, Color horizon, Color ground, float cloudCover, float sunSize, float night)
    {
        var m = new Material(Shader.Sky) { name = name };
        m.SetColor("_ZenithColor", zenith);
        m.SetColor("_HorizonColor", horizon);
        m.SetColor("_GroundColor", ground);
        m.SetFloat("_CloudCover", cloudCover);
        m.SetFloat("_SunSize", sunSize);
        // The one property no preset chooses; each sky starts unturned.
        m.SetFloat("_Rotation", 0f);
        m.SetFloat("_Night", night);
        return m;
    }
}
