/*
 * Builds the materials the level pieces are drawn with, one shared instance per field, made when
 * the class is first initialised and kept from then on. Every field goes through Lit, which sets
 * the shader, colour, optional texture and gloss; the glowing ones pass through Glow, which adds
 * emission on top. No initialiser reads another field, so their order is free.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Missions.Levels;

/// <summary>The level palette: bright ramps with stripes, tarmac, paint, glowing targets.</summary>
public static class LevelMaterials
{
    public static readonly Material RampDeck = Lit("RampDeck", new Color(0.95f, 0.45f, 0.1f), ProceduralTextures.Stripes(new Color(1f, 0.55f, 0.15f), new Color(0.95f, 0.95f, 0.95f), 6, 0f), 0.3f);
    public static readonly Material RampBlue = Lit("RampBlue", new Color(0.15f, 0.5f, 0.95f), ProceduralTextures.Stripes(new Color(0.2f, 0.55f, 1f), new Color(0.9f, 0.95f, 1f), 6, 0f), 0.3f);
    public static readonly Material Pillar = Lit("Pillar", new Color(0.55f, 0.58f, 0.62f), null, 0.1f);
    public static readonly Material Tarmac = Lit("Tarmac", new Color(0.32f, 0.33f, 0.35f), ProceduralTextures.NoiseTexture(new Color(0.26f, 0.27f, 0.29f), new Color(0.38f, 0.39f, 0.41f), 10f, 4, 3), 0.05f);
    public static readonly Material Grass = Lit("Grass", new Color(0.3f, 0.55f, 0.25f), ProceduralTextures.NoiseTexture(new Color(0.25f, 0.48f, 0.2f), new Color(0.36f, 0.62f, 0.28f), 6f, 3, 9), 0f);
    /// <summary>
    /// The material's own name is "Paint", not the field's name, so a search by name has to use
    /// that; Yellow and Light differ in the same way.
    /// </summary>
    public static readonly Material White = Lit("Paint", new Color(0.95f, 0.95f, 0.92f), null, 0.1f);
    public static readonly Material Yellow = Lit("YellowPaint", new Color(1f, 0.82f, 0.1f), null, 0.1f);
    public static readonly Material Barrier = Lit("Barrier", new Color(0.85f, 0.1f, 0.1f), ProceduralTextures.Stripes(new Color(0.9f, 0.1f, 0.1f), Color.white, 8, 45f), 0.2f);
    public static readonly Material Cone = Lit("Cone", new Color(1f, 0.4f, 0.05f), null, 0.3f);
    public static readonly Material Checkpoint = Glow("Checkpoint", new Color(0.2f, 0.9f, 1f));
    public static readonly Material Finish = Lit("Finish", Color.white, ProceduralTextures.Checker(Color.white, new Color(0.08f, 0.08f, 0.08f), 8), 0.2f);
    public static readonly Material TargetBay = Glow("TargetBay", new Color(0.2f, 1f, 0.35f));
    public static readonly Material Light = Glow("StartLight", new Color(1f, 0.2f, 0.15f));
    public static readonly Material LampYellow = Glow("LampYellow", new Color(1f, 0.8f, 0.1f));
    public static readonly Material LampGreen = Glow("LampGreen", new Color(0.2f, 1f, 0.3f));
    /// <summary>
    /// Made with Lit rather than Glow, so no emission is set on it, unlike the two lamp colours
    /// above.
    /// </summary>
    public static readonly Material LampOff = Lit("LampOff", new Color(0.15f, 0.15f, 0.17f), null, 0.6f);

    private static Material Lit(string name, Color color, Texture? texture, float gloss)
    {
        var m = new Material(Shader.Lit) { name = name, color = color };
        // With a null texture the material keeps the shader's default and shows its plain colour.
        if (texture != null) m.mainTexture = texture;
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    private static Material Glow(string name, Color color)
    {
        // Starts from an untextured Lit material with gloss 0.4, so a change to Lit reaches the
        // glowing materials too.
        var m = Lit(name, color, null, 0.4f);
        m.SetFloat("_Emission", 0.8f);
        return m;
    }
}
