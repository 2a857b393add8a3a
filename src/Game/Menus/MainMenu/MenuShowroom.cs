using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

using Vexa.Game.Kits.Drawing;
using Vexa.Game.Kits.Showroom;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>
/// The hall the menu stands in: four walls of pale panels split by light strips over a dark skirting, a
/// ceiling of light bars with a halo over the turntable, and a dark glossy floor that shows the hall upside down.
/// </summary>
internal static class MenuShowroom
{
    /// <summary>Half the hall's width and depth, and its height, in metres.</summary>
    public const float HalfSize = 17f, Height = 7.5f;
    private const int PanelsPerWall = 10;

    public static GameObject Build(Transform parent)
    {
        var hall = new GameObject("ShowroomHall");
        hall.transform.SetParent(parent, false);
        var panel = Lit(new Color(0.66f, 0.68f, 0.72f), PanelWash.Value, 0.3f);
        var dark = Lit(new Color(0.1f, 0.11f, 0.13f), null, 0.5f);
        var ceiling = Lit(new Color(0.62f, 0.63f, 0.66f), null, 0f);
        // Light faces stay short of white so they glow without burning out.
        var light = new Material(Shader.Unlit) { name = "HallLight", color = new Color(0.9f, 0.88f, 0.84f) };
        var accent = new Material(Shader.Unlit) { name = "HallAccent", color = new Color(0.92f, 0.5f, 0.14f) };

        for (int side = 0; side < 4; side++) Wall(hall, side * 90f, panel, dark, light, accent);

        var roof = MeshParts.Part(hall, "Ceiling", MeshFactory.Plane(HalfSize * 2f, HalfSize * 2f), ceiling, new Vector3(0, Height, 0));
        roof.transform.localRotation = Rotation.Euler(180f, 0f, 0f);
        // light bars in rows across the ceiling, leaving the middle to the halo over the turntable
        // each bar sits in a wider grey diffuser so its long edges step down in two, not from white to dark
        var bar = MeshFactory.Box(new Vector3(0.5f, 0.08f, 4.4f));
        var diffuser = MeshFactory.Box(new Vector3(0.9f, 0.04f, 4.8f));
        var frame = new Material(Shader.Unlit) { name = "HallDiffuser", color = new Color(0.5f, 0.5f, 0.5f) };
        foreach (var spot in BarSpots())
        {
            var at = spot + new Vector3(0, Height - 0.06f, 0);
            MeshParts.Part(hall, "CeilingLight", bar, light, at);
            MeshParts.Part(hall, "Diffuser", diffuser, frame, at + new Vector3(0, 0.04f, 0));
        }
        MeshParts.Part(hall, "Halo", ShowroomSet.Ring(4.2f, 4.7f, 0.12f, 72), light, new Vector3(0, Height - 0.6f, 0));
        MeshParts.Part(hall, "HaloBody", ShowroomSet.Ring(4.05f, 4.85f, 0.1f, 72), dark, new Vector3(0, Height - 0.5f, 0));

        FloorReflection.MirrorStatic(hall.transform, 0f);
        MeshParts.Part(hall, "Floor", MeshFactory.Plane(HalfSize * 2f, HalfSize * 2f), Floor(), new Vector3(0, 0.001f, 0));
        return hall;
    }

    // One wall, built facing the middle: local -Z points into the hall.
    private static void Wall(GameObject hall, float yaw, Material panel, Material dark, Material light, Material accent)
    {
        var wall = new GameObject("Wall");
        wall.transform.SetParent(hall.transform, false);
        var turn = Rotation.Euler(0f, yaw, 0f);
        wall.transform.localRotation = turn;
        wall.transform.localPosition = Vector3.Transform(new Vector3(0, 0, HalfSize), turn);
        float length = HalfSize * 2f, pitch = length / PanelsPerWall;
        const float panelLow = 0.7f, panelHigh = 5.9f, gap = 0.22f;
        MeshParts.Part(wall, "Backing", MeshFactory.Box(new Vector3(length + 0.4f, Height, 0.3f)), dark, new Vector3(0, Height / 2f, 0.15f));
        var panelMesh = MeshFactory.Box(new Vector3(pitch - gap, panelHigh - panelLow, 0.16f));
        var stripMesh = MeshFactory.Box(new Vector3(0.16f, panelHigh - panelLow - 0.4f, 0.04f));
        for (int i = 0; i < PanelsPerWall; i++)
        {
            float x = -length / 2f + pitch * (i + 0.5f);
            MeshParts.Part(wall, "Panel", panelMesh, panel, new Vector3(x, (panelLow + panelHigh) / 2f, -0.08f));
            if (i > 0) MeshParts.Part(wall, "LightStrip", stripMesh, light, new Vector3(x - pitch / 2f, (panelLow + panelHigh) / 2f, -0.02f));
        }
        // skirting with an accent line, and a cove light along the top of the panels; each ends where the
        // next wall's one begins, so the corners close without two faces in one place
        MeshParts.Part(wall, "Skirt", MeshFactory.Box(new Vector3(length - 0.6f, 0.5f, 0.3f)), dark, new Vector3(0, 0.25f, -0.15f));
        MeshParts.Part(wall, "SkirtLine", MeshFactory.Box(new Vector3(length - 0.66f, 0.07f, 0.04f)), accent, new Vector3(0, 0.36f, -0.31f));
        MeshParts.Part(wall, "Cove", MeshFactory.Box(new Vector3(length - 0.16f, 0.2f, 0.08f)), light, new Vector3(0, 6.4f, -0.04f));
    }

    // The hall's textures are built once: the menu is built again on every return to it.
    // The cove light washes each panel from the top; the lower part falls off into shade.
    private static readonly Lazy<Texture2D> PanelWash = new(() =>
        ProceduralTextures.Build(64, 128, (u, v) =>
        {
            float lit = 0.62f + 0.38f * v * v;
            float edge = MathF.Min(MathF.Min(u, 1f - u), 0.08f) / 0.08f; // a soft dark seam at the sides
            float k = lit * (0.88f + 0.12f * edge) * (0.97f + 0.03f * MathF.Sin(u * 40f + v * 3f));
            return new Color(k, k, k * 1.02f);
        }, "Wall panel"));

    // The floor is a dark lacquer that lets the mirrored hall show through, lighter in a pool round the turntable.
    private static readonly Lazy<Texture2D> FloorTexture = new(() => ProceduralTextures.Build(256, 256, (u, v) =>
        {
            float x = (u - 0.5f) * HalfSize * 2f, z = (v - 0.5f) * HalfSize * 2f, r = MathF.Sqrt(x * x + z * z);
            float pool = MathF.Exp(-r * r / 40f);
            float wall = MathF.Max(MathF.Abs(x), MathF.Abs(z)) / HalfSize;
            float shade = 0.55f + 0.45f * pool - 0.15f * wall * wall + 0.2f * BarPools(x, z);
            return new Color(shade, shade, shade * 1.04f, 0.7f + 0.08f * pool);
        }, "Hall floor"));

    private static Material Floor()
    {
        var m = new Material(Shader.Lit) { name = "HallFloor", color = new Color(0.12f, 0.125f, 0.14f), mainTexture = FloorTexture.Value, renderQueue = 3000 };
        m.SetFloat("_Glossiness", 0.8f);
        return m;
    }

    /// <summary>Where the ceiling's light bars stand: rows across the hall, the middle left to the halo.</summary>
    private static IEnumerable<Vector3> BarSpots()
    {
        for (int ix = -2; ix <= 2; ix++)
            for (int iz = -2; iz <= 2; iz++)
            {
                var at = new Vector3(ix * 6f, 0f, iz * 6.2f);
                if (new Vector2(at.X, at.Z).Length() >= 6.5f) yield return at;
            }
    }

    // Soft long pools of light on the floor under each bar.
    private static float BarPools(float x, float z)
    {
        float sum = 0f;
        foreach (var b in BarSpots())
        {
            float dx = (x - b.X) / 1.3f, dz = (z - b.Z) / 2.8f;
            sum += MathF.Exp(-(dx * dx + dz * dz));
        }
        return MathF.Min(sum, 1f);
    }

    private static Material Lit(Color c, Texture? tex, float gloss)
    {
        var m = new Material(Shader.Lit) { color = c };
        if (tex != null) m.mainTexture = tex;
        if (gloss > 0f) m.SetFloat("_Glossiness", gloss);
        return m;
    }
}
