/*
 * Supplies the materials for level pieces in two ways. The fixed ones are built at class
 * initialisation and shared by whatever is drawn with them. Ramp levels instead choose a row of
 * RampColours by level index: RampPalette builds that row's deck and kicker materials on first
 * request and keeps them in Palettes, while RampDeckColour reads only the deck colour and creates
 * no material. Both wrap the index in the same way, so a course's picture and its ramps agree in
 * colour.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Kits.Levels;

/// <summary>The level palette: bright ramps with stripes, tarmac, paint, glowing targets.</summary>
public static class LevelMaterials
{
    public static readonly Material RampDeck = MaterialFactory.Lit("RampDeck", new Color(0.95f, 0.45f, 0.1f), ProceduralTextures.Stripes(new Color(1f, 0.55f, 0.15f), new Color(0.95f, 0.95f, 0.95f), 6, 0f), 0.3f);
    public static readonly Material RampBlue = MaterialFactory.Lit("RampBlue", new Color(0.15f, 0.5f, 0.95f), ProceduralTextures.Stripes(new Color(0.2f, 0.55f, 1f), new Color(0.9f, 0.95f, 1f), 6, 0f), 0.3f);
    public static readonly Material Pillar = MaterialFactory.Lit("Pillar", new Color(0.55f, 0.58f, 0.62f), null, 0.1f);
    /// <summary>
    /// The material colour sits exactly midway between the two noise colours, as 0.32 does between
    /// 0.26 and 0.38 in red.
    /// </summary>
    public static readonly Material Tarmac = MaterialFactory.Lit("Tarmac", new Color(0.32f, 0.33f, 0.35f), ProceduralTextures.NoiseTexture(new Color(0.26f, 0.27f, 0.29f), new Color(0.38f, 0.39f, 0.41f), 10f, 4, 3), 0.05f);
    public static readonly Material Grass = MaterialFactory.Lit("Grass", new Color(0.3f, 0.55f, 0.25f), ProceduralTextures.NoiseTexture(new Color(0.25f, 0.48f, 0.2f), new Color(0.36f, 0.62f, 0.28f), 6f, 3, 9), 0f);
    /// <summary>
    /// LevelKit.Cone uses this for its band as well, so a new tint here also changes the traffic
    /// cones.
    /// </summary>
    public static readonly Material White = MaterialFactory.Lit("Paint", new Color(0.95f, 0.95f, 0.92f), null, 0.1f);
    public static readonly Material Yellow = MaterialFactory.Lit("YellowPaint", new Color(1f, 0.82f, 0.1f), null, 0.1f);
    public static readonly Material Barrier = MaterialFactory.Lit("Barrier", new Color(0.85f, 0.1f, 0.1f), ProceduralTextures.Stripes(new Color(0.9f, 0.1f, 0.1f), Color.white, 8, 45f), 0.2f);
    /// <summary>
    /// Shared by the body and foot of each cone LevelKit builds; a material per cone would undo the
    /// instanced drawing that its shared meshes allow.
    /// </summary>
    public static readonly Material Cone = MaterialFactory.Lit("Cone", new Color(1f, 0.4f, 0.05f), null, 0.3f);
    public static readonly Material Checkpoint = MaterialFactory.Glow("Checkpoint", new Color(0.2f, 0.9f, 1f), 0.4f, 0.8f);
    public static readonly Material Finish = MaterialFactory.Lit("Finish", Color.white, ProceduralTextures.Checker(Color.white, new Color(0.08f, 0.08f, 0.08f), 8), 0.2f);
    public static readonly Material TargetBay = MaterialFactory.Glow("TargetBay", new Color(0.2f, 1f, 0.35f), 0.4f, 0.8f);
    /// <summary>
    /// The red lamp. It uses the same two Glow numbers as LampYellow and LampGreen, so the three
    /// differ only in name and colour; LampOff is Lit instead and has no glow.
    /// </summary>
    public static readonly Material Light = MaterialFactory.Glow("StartLight", new Color(1f, 0.2f, 0.15f), 0.4f, 0.8f);
    public static readonly Material LampYellow = MaterialFactory.Glow("LampYellow", new Color(1f, 0.8f, 0.1f), 0.4f, 0.8f);
    public static readonly Material LampGreen = MaterialFactory.Glow("LampGreen", new Color(0.2f, 1f, 0.3f), 0.4f, 0.8f);
    public static readonly Material LampOff = MaterialFactory.Lit("LampOff", new Color(0.15f, 0.15f, 0.17f), null, 0.6f);

    /// <summary>
    /// Row order and row count both decide which level gets which colours. With ten rows level 10
    /// wraps to row 0; an eleventh row would give it row 10 and move later levels too. In the last
    /// two rows stripe and accent are the same colour.
    /// </summary>
    private static readonly (Color Deck, Color Stripe, Color Accent)[] RampColours =
    [
        (new(0.95f, 0.45f, 0.1f), new(0.98f, 0.95f, 0.9f), new(0.15f, 0.5f, 0.95f)),  // orange and blue
        (new(0.15f, 0.5f, 0.95f), new(0.9f, 0.95f, 1f), new(1f, 0.75f, 0.1f)),        // blue and yellow
        (new(0.2f, 0.72f, 0.35f), new(0.92f, 1f, 0.92f), new(0.95f, 0.3f, 0.5f)),     // green and pink
        (new(0.85f, 0.15f, 0.2f), new(1f, 0.92f, 0.9f), new(0.98f, 0.98f, 0.98f)),    // red and white
        (new(0.55f, 0.25f, 0.85f), new(0.95f, 0.9f, 1f), new(0.2f, 0.9f, 0.85f)),     // violet and teal
        (new(0.1f, 0.7f, 0.75f), new(0.9f, 1f, 1f), new(1f, 0.5f, 0.1f)),             // teal and orange
        (new(0.98f, 0.78f, 0.1f), new(0.15f, 0.15f, 0.18f), new(0.9f, 0.2f, 0.15f)),  // yellow and black
        (new(0.95f, 0.35f, 0.6f), new(1f, 0.92f, 0.96f), new(0.35f, 0.25f, 0.8f)),    // pink and indigo
        (new(0.3f, 0.33f, 0.4f), new(0.95f, 0.55f, 0.1f), new(0.95f, 0.55f, 0.1f)),   // steel and orange
        (new(0.12f, 0.12f, 0.16f), new(0.95f, 0.8f, 0.25f), new(0.95f, 0.8f, 0.25f)), // black and gold
    ];

    /// <summary>
    /// Finished pairs by wrapped index. Access goes through the lock in RampPalette, which also
    /// uses this object as its monitor.
    /// </summary>
    private static readonly Dictionary<int, (Material, Material)> Palettes = [];

    /// <summary>The deck and kicker materials of a ramp level: each level its own colours.</summary>
    /// <summary>The deck colour of ramp level <paramref name="index"/> (its course's picture is drawn in it).</summary>
    public static Color RampDeckColour(int index) => RampColours[Math.Abs(index) % RampColours.Length].Deck;

    /// <summary>
    /// Returns the same two material instances each time a row is asked for, so levels that share a
    /// row share its materials.
    /// </summary>
    public static (Material Deck, Material Accent) RampPalette(int index)
    {
        // Wrapping comes before the lookup, so keys stay within 0 to 9 and the cache holds at most
        // ten pairs: 13 and -3 both become 3.
        index = Math.Abs(index) % RampColours.Length;
        // Held over both lookup and creation, so two threads asking for a new row cannot each
        // build a pair or write to the dictionary at once.
        lock (Palettes)
        {
            if (Palettes.TryGetValue(index, out var found)) return found;
            var (deck, stripe, accent) = RampColours[index];
            // The row number is part of the names, as in "RampDeck3" and "RampKicker3". The row's
            // stripe colour goes only to the deck; the kicker is striped in white.
            var pair = (MaterialFactory.Lit("RampDeck" + index, deck, ProceduralTextures.Stripes(deck, stripe, 6, 0f), 0.3f),
                MaterialFactory.Lit("RampKicker" + index, accent, ProceduralTextures.Stripes(accent, Color.white, 4, 0f), 0.35f));
            // Stored only once both materials exist, so if building one throws, no half-made pair
            // is kept and the next call tries again.
            Palettes[index] = pair;
            return pair;
        }
    }

}
