/*
 * Creates the city's materials once, at class initialisation, and shares them, so changing a
 * property on one alters everything drawn with it. Entries differ in whether they pass a
 * procedural texture or null for a plain colour, and in whether they come from Lit or Glow.
 * Facades is derived from the private Walls colours, one material for each.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Kits.Levels;

/// <summary>The free-ride city's palette: road and pavement, facades in a few colours, park greens.</summary>
public static class CityMaterials
{
    // lines about 12 cm wide on a 14 m road: painted lines, not stripes; the finer texture keeps them sharp
    public static readonly Material Road = MaterialFactory.Lit("CityRoad", Color.white, ProceduralTextures.Road(512, 0.0045f), 0.08f);
    public static readonly Material Hill = MaterialFactory.Lit("Hill", new Color(0.32f, 0.5f, 0.27f), ProceduralTextures.NoiseTexture(new Color(0.26f, 0.42f, 0.22f), new Color(0.38f, 0.56f, 0.3f), 5f, 3, 21), 0f);
    public static readonly Material FarTower = MaterialFactory.Lit("FarTower", new Color(0.55f, 0.62f, 0.72f), ProceduralTextures.Facade(new Color(0.58f, 0.64f, 0.74f), 6, 14, false, 17), 0.2f);
    /// <summary>
    /// The material colour is the exact midpoint of the two noise colours, for example 0.72 between
    /// 0.66 and 0.78 in red. Shift all three together to keep that balance.
    /// </summary>
    public static readonly Material Pavement = MaterialFactory.Lit("Pavement", new Color(0.72f, 0.7f, 0.66f), ProceduralTextures.NoiseTexture(new Color(0.66f, 0.64f, 0.6f), new Color(0.78f, 0.76f, 0.72f), 14f, 2, 5), 0.05f);
    public static readonly Material Roof = MaterialFactory.Lit("Roof", new Color(0.35f, 0.34f, 0.36f), null, 0.1f);
    public static readonly Material Trunk = MaterialFactory.Lit("Trunk", new Color(0.4f, 0.27f, 0.16f), null, 0f);
    public static readonly Material Leaves = MaterialFactory.Lit("Leaves", new Color(0.22f, 0.52f, 0.2f), null, 0.05f);
    public static readonly Material LeavesLight = MaterialFactory.Lit("LeavesLight", new Color(0.34f, 0.62f, 0.24f), null, 0.05f);
    public static readonly Material Wood = MaterialFactory.Lit("Wood", new Color(0.55f, 0.38f, 0.22f), null, 0.1f);
    public static readonly Material Metal = MaterialFactory.Lit("Metal", new Color(0.3f, 0.32f, 0.35f), null, 0.5f);
    public static readonly Material SignBlue = MaterialFactory.Lit("SignBlue", new Color(0.1f, 0.35f, 0.85f), null, 0.3f);
    public static readonly Material LampGlow = MaterialFactory.Glow("LampGlow", new Color(1f, 0.92f, 0.7f), 0.3f, 0.9f);
    public static readonly Material Gift = MaterialFactory.Glow("Gift", new Color(0.95f, 0.2f, 0.6f), 0.3f, 0.9f);
    /// <summary>
    /// Its material name is "CityWall", not the field's name, so a search by material name must use
    /// that.
    /// </summary>
    public static readonly Material Wall = MaterialFactory.Lit("CityWall", new Color(0.7f, 0.68f, 0.64f), ProceduralTextures.NoiseTexture(new Color(0.6f, 0.58f, 0.55f), new Color(0.74f, 0.72f, 0.68f), 10f, 3, 7), 0.05f);
    public static readonly Material BusStop = MaterialFactory.Lit("BusStop", new Color(0.95f, 0.75f, 0.1f), null, 0.2f);

    /// <summary>
    /// Must stay above Facades: static initialisers run in textual order, and Facades would
    /// otherwise read a null array and make the whole class fail to initialise.
    /// </summary>
    private static readonly Color[] Walls =
    [
        new(0.78f, 0.72f, 0.62f), new(0.62f, 0.66f, 0.72f), new(0.72f, 0.5f, 0.42f), new(0.85f, 0.85f, 0.82f), new(0.5f, 0.56f, 0.5f),
    ];

    /// <summary>
    /// The wall colour goes into the texture while the material colour stays white. The five
    /// colours give "Facade0" to "Facade4", with i + 3 running from 3 to 7 so that the texture
    /// calls differ in more than colour. ToArray runs the query once; left lazy, each enumeration
    /// would build new materials.
    /// </summary>
    public static readonly Material[] Facades = Walls.Select((c, i) => MaterialFactory.Lit("Facade" + i, Color.white, ProceduralTextures.Facade(c, 4, 6, false, i + 3), 0.15f)).ToArray();

}
