/*
 * Holds the ground and splash materials, created once when the class is first used: GroundZones
 * puts them on its surfaces and CarGroundParts on the droplets. Textured surfaces take generated
 * noise between a dark and a light colour, drops take one flat colour. Each is a single shared
 * instance, so changing a property at run time changes everything that wears it.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Driving.Ground;

/// <summary>Mud, wet dirt, water and splash materials.</summary>
public static class GroundMaterials
{
    public static readonly Material Mud = Textured("Mud", new Color(0.23f, 0.16f, 0.1f), new Color(0.42f, 0.31f, 0.2f), 0.45f, 5);
    public static readonly Material Dirt = Textured("Dirt", new Color(0.36f, 0.27f, 0.18f), new Color(0.58f, 0.47f, 0.33f), 0.05f, 9);
    public static readonly Material Soil = Textured("Soft Soil", new Color(0.2f, 0.14f, 0.09f), new Color(0.38f, 0.28f, 0.18f), 0.15f, 21);
    public static readonly Material RiverBed = Textured("River Bed", new Color(0.3f, 0.28f, 0.22f), new Color(0.5f, 0.47f, 0.38f), 0.2f, 13);
    public static readonly Material Water = Water_();
    public static readonly Material MudDrop = Plain("Mud Drop", new Color(0.2f, 0.13f, 0.07f));
    public static readonly Material WaterDrop = Plain("Water Drop", new Color(0.9f, 0.95f, 1f));

    private static Material Textured(string name, Color dark, Color light, float gloss, int seed)
    {
        // Each surface passes its own seed, so their noise patterns differ as well as their
        // colours.
        var m = new Material(Shader.Lit) { name = name, mainTexture = ProceduralTextures.NoiseTexture(dark, light, 10f, 4, seed, 256) };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    private static Material Plain(string name, Color c) => new(Shader.Lit) { name = name, color = c };

    private static Material Water_()
    {
        // Alpha 0.62 lets the river bed or mud underneath show through.
        var m = new Material(Shader.Paint) { name = "Ford Water", color = new Color(0.25f, 0.45f, 0.55f, 0.62f), renderQueue = 3000 };
        m.SetFloat("_Glossiness", 0.95f);
        return m;
    }
}
