/*
 * Creates the highway's materials once, when the class is first used, and keeps them in static
 * fields. HighwayWorld takes them from here and chooses within two pairs: dry or wet asphalt by
 * rain, lit or unlit lamp heads by night.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;

using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Driving.Highway;

/// <summary>The highway's surfaces: asphalt (dry or wet), paint, concrete, steel, lamp glass, hills.</summary>
public static class HighwayMaterials
{
    public static readonly Material Asphalt = MaterialFactory.Lit("HighwayAsphalt", Color.white, ProceduralTextures.NoiseTexture(new Color(0.24f, 0.25f, 0.27f), new Color(0.34f, 0.35f, 0.37f), 12f, 4, 21), 0.08f);
    /// <summary>
    /// Uses the same three closing noise numbers as Asphalt (12, 4, 21); the wet look comes from
    /// the darker tint and noise colours and from 0.75 in place of 0.08 as the last argument.
    /// </summary>
    public static readonly Material WetAsphalt = MaterialFactory.Lit("HighwayWetAsphalt", new Color(0.62f, 0.64f, 0.68f), ProceduralTextures.NoiseTexture(new Color(0.18f, 0.19f, 0.21f), new Color(0.27f, 0.28f, 0.3f), 12f, 4, 21), 0.75f);
    public static readonly Material Paint = MaterialFactory.Lit("HighwayPaint", new Color(0.95f, 0.95f, 0.92f), null, 0.2f);
    public static readonly Material Concrete = MaterialFactory.Lit("Concrete", new Color(0.7f, 0.7f, 0.68f), ProceduralTextures.NoiseTexture(new Color(0.62f, 0.62f, 0.6f), new Color(0.76f, 0.76f, 0.74f), 10f, 2, 4), 0.05f);
    public static readonly Material Steel = MaterialFactory.Lit("GuardRail", new Color(0.72f, 0.74f, 0.78f), null, 0.7f);
    public static readonly Material Pole = MaterialFactory.Lit("LampPole", new Color(0.35f, 0.37f, 0.4f), null, 0.5f);
    public static readonly Material Hill = MaterialFactory.Lit("Hill", new Color(0.32f, 0.5f, 0.28f), ProceduralTextures.NoiseTexture(new Color(0.27f, 0.44f, 0.23f), new Color(0.38f, 0.56f, 0.3f), 5f, 3, 8), 0f);
    public static readonly Material Sign = MaterialFactory.Lit("HighwaySign", new Color(0.1f, 0.42f, 0.22f), null, 0.3f);

    /// <summary>
    /// The glow belongs to the lamp head; the light falling on the road comes from the point lights
    /// HighwayWorld.Lamps adds.
    /// </summary>
    public static readonly Material LampOn = MaterialFactory.Glow("HighwayLamp", new Color(1f, 0.86f, 0.6f), 0.3f, 1.5f);
    public static readonly Material LampDay = MaterialFactory.Lit("HighwayLampDay", new Color(0.85f, 0.85f, 0.8f), null, 0.6f);

}
