/*
 * Builds the hall from simple meshes under one parent: a floor disc, a ring of 40 wall segments
 * with skirting and light strips, a ceiling disc and seven light bars. Build makes each material
 * and ring mesh once and passes them to Part, which creates the objects. That sharing matters,
 * because MenuBackdrop afterwards merges the hall into one mesh per material. Sizes and offsets
 * depend on Radius and Height, so the pieces move together when those change.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Menus.MainMenu;

/// <summary>
/// The hall the menu stands in: a closed ring of pale wall panels with light strips, ceiling light bars,
/// and a dark glossy floor that catches the lights, round the garage's turntable.
/// </summary>
internal static class MenuShowroom
{
    /// <summary>
    /// More panels make a rounder wall; their width and angle are both worked out from this number.
    /// </summary>
    private const int Panels = 40;
    private const float Radius = 21f, Height = 9f;

    public static GameObject Build(Transform parent)
    {
        var hall = new GameObject("ShowroomHall");
        hall.transform.SetParent(parent, false);
        var wall = Lit(new Color(0.78f, 0.8f, 0.84f), ProceduralTextures.NoiseTexture(new Color(0.86f, 0.87f, 0.9f), Color.white, 6f, 2, 31), 0.2f);
        var trim = Lit(new Color(0.22f, 0.24f, 0.28f), null, 0.6f);
        // The strips and bars are unlit, so they keep full brightness whatever the scene's
        // lighting; they are coloured surfaces, not light sources.
        var light = new Material(Shader.Unlit) { name = "HallLight", color = new Color(1f, 0.97f, 0.9f) };
        var accent = new Material(Shader.Unlit) { name = "HallAccent", color = new Color(1f, 0.55f, 0.1f) };
        var floor = new Material(Shader.Paint) { name = "HallFloor", color = new Color(0.12f, 0.13f, 0.15f) };
        floor.SetFloat("_Glossiness", 0.92f); // the floor shines like polished resin

        // The disc is 0.02 thick and centred at 0.005, so its top lies at 0.015, just above the
        // backdrop's ground at 0, and the two don't flicker. The extra 0.5 of radius carries it
        // under the walls.
        Part(hall, "Floor", MeshFactory.Cylinder(Radius + 0.5f, 0.02f, 72), floor, new Vector3(0, 0.005f, 0), Quaternion.Identity, Vector3.One);
        // Side length of a 40-sided polygon whose sides touch the circle: 2 × 21 × tan(4.5°) is
        // about 3.31. The added 0.1 makes neighbours overlap, so no gaps show at the joints.
        float panelWidth = 2f * Radius * MathF.Tan(MathF.PI / Panels) + 0.1f;
        var panelMesh = MeshFactory.Box(new Vector3(panelWidth, Height, 0.4f));
        var stripMesh = MeshFactory.Box(new Vector3(panelWidth, 0.12f, 0.05f));
        var skirtMesh = MeshFactory.Box(new Vector3(panelWidth, 0.5f, 0.5f));
        for (int i = 0; i < Panels; i++)
        {
            // Panels stand 9 degrees apart. For i = 10 the angle is 90 degrees, so dir is (1, 0,
            // 0), and the same turn makes the panel face the centre.
            float a = MathF.Tau * i / Panels;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var turn = Rotation.Euler(0f, a * Mathf.Rad2Deg, 0f);
            Part(hall, "Wall", panelMesh, wall, dir * Radius + new Vector3(0, Height / 2f, 0), turn, Vector3.One);
            // The wall's inner face is at 20.8 and the skirting reaches in to 20.45, so it stands
            // out by 0.35.
            Part(hall, "Skirt", skirtMesh, trim, dir * (Radius - 0.3f) + new Vector3(0, 0.25f, 0), turn, Vector3.One);
            // Every fifth strip is orange, eight in all. The strip's outer side is at 20.795, just
            // clear of the wall face at 20.8, so the two surfaces never coincide.
            Part(hall, "LightStrip", stripMesh, i % 5 == 0 ? accent : light, dir * (Radius - 0.23f) + new Vector3(0, 6.8f, 0), turn, Vector3.One);
        }
        // The slab's underside is at 8.9. The bars that follow are centred at 8.85 and 0.08 thick,
        // so they end at 8.89 and don't cut into it. They shorten from 26 in the middle to 17 at
        // the sides, following the round ceiling.
        Part(hall, "Ceiling", MeshFactory.Cylinder(Radius + 0.5f, 0.2f, 72), trim, new Vector3(0, Height, 0), Quaternion.Identity, Vector3.One);
        // light bars across the ceiling, brightest over the turntable
        for (int i = -3; i <= 3; i++)
            Part(hall, "CeilingLight", MeshFactory.Box(new Vector3(0.35f, 0.08f, 26f - MathF.Abs(i) * 3f)), light, new Vector3(i * 2.6f, Height - 0.15f, 0), Quaternion.Identity, Vector3.One);
        return hall;
    }

    private static Material Lit(Color c, Texture? tex, float gloss)
    {
        var m = new Material(Shader.Lit) { color = c };
        if (tex != null) m.mainTexture = tex;
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>
    /// Position and rotation are local to the hall, so the whole hall follows its parent.
    /// </summary>
    private static void Part(GameObject parent, string name, Mesh mesh, Material mat, Vector3 at, Quaternion rotation, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.transform.localRotation = rotation;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
    }
}
