namespace Vexa.Engine.Rendering;

/// <summary>Ready-made procedural skies for <see cref="RenderSettings.skybox"/>; "_Rotation" (degrees) turns the clouds and stars.</summary>
public static class SkyMaterials
{
    public static Material Day()
    {
        var m = new Material(Shader.Sky) { name = "Sky Day" };
        m.SetColor("_ZenithColor", new Color(0.2f, 0.42f, 0.78f));
        m.SetColor("_HorizonColor", new Color(0.74f, 0.84f, 0.94f));
        m.SetColor("_GroundColor", new Color(0.36f, 0.37f, 0.36f));
        m.SetFloat("_CloudCover", 0.45f);
        m.SetFloat("_SunSize", 0.0009f);
        m.SetFloat("_Rotation", 0f);
        m.SetFloat("_Night", 0f);
        return m;
    }

    public static Material Night()
    {
        var m = new Material(Shader.Sky) { name = "Sky Night" };
        m.SetColor("_ZenithColor", new Color(0.01f, 0.02f, 0.06f));
        m.SetColor("_HorizonColor", new Color(0.08f, 0.1f, 0.18f));
        m.SetColor("_GroundColor", new Color(0.03f, 0.03f, 0.04f));
        m.SetFloat("_CloudCover", 0.25f);
        m.SetFloat("_SunSize", 0.0006f);
        m.SetFloat("_Rotation", 0f);
        m.SetFloat("_Night", 1f);
        return m;
    }

    public static Material Overcast()
    {
        var m = Day();
        m.name = "Sky Rain";
        m.SetColor("_ZenithColor", new Color(0.34f, 0.37f, 0.42f));
        m.SetColor("_HorizonColor", new Color(0.56f, 0.59f, 0.62f));
        m.SetFloat("_CloudCover", 0.85f);
        return m;
    }
}
