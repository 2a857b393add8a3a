/*
 * Fills a car's customization lists with generated parts and prices, and builds the matching wheel
 * meshes and spoiler models in code. Fill is the entry point: it takes the wheel size from the
 * slot's proportions and assigns the six collections, replacing what the car held. Print and
 * sticker textures come from two lazy arrays that are painted on first use and then shared, while
 * rim meshes and materials are created anew on each call. Spoiler entries carry only a price;
 * SpoilerModel builds the geometry for an index.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Garage.Roster.StandIn;

/// <summary>The part catalogues a stand-in show car offers: rims, prints, stickers, spoilers, engine levels, suspension.</summary>
public static class StandInCatalogue
{
    public const int SpoilerCount = 3;
    /// <summary>
    /// Runs parallel to RimColors: Fill makes one rim per entry here and reads RimColors at the
    /// same index, so a longer list here needs as many colours there.
    /// </summary>
    private static readonly int[] Spokes = [5, 6, 10, 3];
    private static readonly Color[] RimColors = [new(0.78f, 0.8f, 0.84f), new(0.12f, 0.12f, 0.14f), new(0.85f, 0.68f, 0.25f), new(0.9f, 0.2f, 0.15f)];

    // Painted once and shared by every stand-in car: they are the same prints and stickers.
    private static readonly Lazy<Texture2D[]> PrintTextures = new(Prints);
    private static readonly Lazy<Texture2D[]> StickerTextures = new(Stickers);

    public static void Fill(CarCustomization car, int slot)
    {
        float radius = StandInCar.Proportions(slot).Wheel;
        // Entry 0 is free and the rest climb by 300: 0, 700, 1000, 1300.
        car.wheelsCollection = Enumerable.Range(0, Spokes.Length).Select(i => new WheelsCollection
        {
            WheelMesh = WheelMesh(i, radius),
            MaterialReplace1 = Rim(RimColors[i]),
            MaterialReplace2 = new Material(Shader.Lit) { color = new Color(0.08f, 0.08f, 0.09f) },
            Price = i == 0 ? 0 : 400 + 300 * i,
        }).ToArray();
        // Prices come out as 0, 750, 1000 and 1250; the free first entry follows from its
        // position, so reordering Prints changes which one costs nothing.
        car.printsCollection = PrintTextures.Value.Select((t, i) => new PrintsCollection { PrintTexture = t, Price = i == 0 ? 0 : 500 + 250 * i }).ToArray();
        car.stickersCollection = StickerTextures.Value.Select((t, i) => new StickersCollection { StickerImage = t, StickerTexture = t, Price = i == 0 ? 0 : 300 + 200 * i }).ToArray();
        car.spoilerCollection = Enumerable.Range(0, SpoilerCount).Select(i => new SpoilerCollection { Price = 600 + 400 * i }).ToArray();
        // The step is 1500 in all, giving 1000, 2500 and 4000; unlike rims, prints and stickers,
        // no engine level is free.
        car.engineCollection = Enumerable.Range(0, 3).Select(i => new EnginesCollection { Price = 1000 * (i + 1) + 500 * i }).ToArray();
        car.suspensionCollection = [new SuspensionsCollection { Price = 250 }];
    }

    /// <summary>
    /// The remainder wraps entries past the end, so entry 5 gets the 6 spokes of entry 1; a
    /// negative entry would throw.
    /// </summary>
    public static Mesh WheelMesh(int entry, float radius) => ShapeMeshes.Wheel(radius, 0.26f, Spokes[entry % Spokes.Length]);

    private static Material Rim(Color c)
    {
        var m = new Material(Shader.Paint) { color = c };
        m.SetFloat("_Glossiness", 0.9f);
        return m;
    }

    // Prints are light patterns: the body paint tints them, so one print suits every colour.
    private static Texture2D[] Prints() =>
    [
        ProceduralTextures.Stripes(Color.white, new Color(0.25f, 0.25f, 0.28f), 6, 0f),
        ProceduralTextures.Flames(new Color(1f, 0.85f, 0.3f), Color.white),
        ProceduralTextures.Camouflage(Color.white, new Color(0.55f, 0.6f, 0.45f), new Color(0.35f, 0.38f, 0.3f), new Color(0.8f, 0.8f, 0.7f)),
        ProceduralTextures.Checker(Color.white, new Color(0.2f, 0.2f, 0.22f), 10),
    ];

    private static Texture2D[] Stickers() =>
    [
        ProceduralTextures.Decal(new Color(1f, 0.55f, 0.1f), Color.white),
        ProceduralTextures.Decal(new Color(0.15f, 0.45f, 0.9f), new Color(1f, 0.85f, 0.2f)),
        Number(7),
        Star(),
    ];

    private static Texture2D Number(int n) => ProceduralTextures.Build(128, 128, (u, v) =>
    {
        // Distance from the centre of the texture; the two tests below cut a disc of radius 0.48
        // with a dark rim 0.06 wide, and leave the corners clear.
        float dx = u - 0.5f, dy = v - 0.5f, r = MathF.Sqrt(dx * dx + dy * dy);
        if (r > 0.48f) return Color.clear;
        if (r > 0.42f) return new Color(0.1f, 0.1f, 0.12f);
        // a bold "7": a top bar and a slanted stroke
        bool bar = v > 0.62f && v < 0.72f && u > 0.3f && u < 0.7f;
        // Centre of the slanted stroke at this height: u is 0.7 at v 0.72, where it meets the
        // bar's right end, and about 0.48 at v 0.24.
        float stroke = 0.7f - (0.72f - v) * 0.45f;
        bool slant = v > 0.24f && v <= 0.72f && MathF.Abs(u - stroke) < 0.06f;
        return bar || slant ? new Color(0.1f, 0.1f, 0.12f) : Color.white;
    }, "Sticker " + n);

    private static Texture2D Star() => ProceduralTextures.Build(128, 128, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f, r = MathF.Sqrt(dx * dx + dy * dy), a = MathF.Atan2(dy, dx);
        // The radius swings five times per turn between 0.44 at the tips and 0.12 in the notches.
        // With the 0.04 outline a tip reaches 0.48, just inside the texture's half width of 0.5.
        float edge = 0.28f + 0.16f * MathF.Cos(5f * a);
        return r < edge ? new Color(1f, 0.85f, 0.15f) : r < edge + 0.04f ? new Color(0.1f, 0.1f, 0.12f) : Color.clear;
    }, "Sticker star");

    /// <summary>Spoiler model i: a wing on two struts, lower and wider or taller as the number goes up.</summary>
    public static GameObject SpoilerModel(int i, float carWidth)
    {
        var root = new GameObject("Spoiler" + (i + 1));
        var mat = new Material(Shader.Paint) { color = i == 1 ? new Color(0.9f, 0.9f, 0.92f) : new Color(0.08f, 0.08f, 0.09f) };
        mat.SetFloat("_Glossiness", 0.8f);
        // Models 0, 1 and 2 stand 0.12, 0.22 and 0.32 high and span 80, 86 and 92 percent of the
        // car's width.
        float height = 0.12f + 0.1f * i, width = carWidth * (0.8f + 0.06f * i);
        MeshParts.Part(root, "Wing", MeshFactory.RoundedBox(new Vector3(width, 0.05f, 0.32f + 0.05f * i), 0.02f, 2), mat, new Vector3(0, height, -0.05f));
        // A strut is as tall as the wing's height and centred at half of it, so its foot rests at
        // the root's origin and its top meets the wing.
        foreach (int side in new[] { -1, 1 })
            MeshParts.Part(root, "Strut", MeshFactory.Box(new Vector3(0.05f, height, 0.12f)), mat, new Vector3(side * width * 0.32f, height * 0.5f, 0));
        // Only the third model gets end plates, set at the wing's tips.
        if (i == 2)
            foreach (int side in new[] { -1, 1 })
                MeshParts.Part(root, "EndPlate", MeshFactory.Box(new Vector3(0.03f, 0.16f, 0.4f)), mat, new Vector3(side * width * 0.5f, height, -0.05f));
        return root;
    }
}
