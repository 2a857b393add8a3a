/*
 * Assembles an engine from primitive meshes under one new root object, which the caller receives
 * and owns. The level picks the cover colour and the cylinder count, and the count sets the length
 * that the block, cover, plugs and pulley are all placed by. Each call makes its own materials
 * through Mat.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Garage.Catalogues.Pictures;

/// <summary>An engine block for the engine buttons: more cylinders, a bigger intake and a brighter cover per level.</summary>
public static class EngineModel
{
    private static readonly Color[] Covers = [new(0.55f, 0.57f, 0.62f), new(0.15f, 0.4f, 0.85f), new(0.9f, 0.2f, 0.15f)];

    public static GameObject Build(int level)
    {
        var root = new GameObject("Engine " + (level + 1));
        var block = Mat(new Color(0.25f, 0.26f, 0.29f), 0.5f);
        var cover = Mat(Covers[Math.Clamp(level, 0, Covers.Length - 1)], 0.9f);
        var chrome = Mat(new Color(0.85f, 0.86f, 0.9f), 1f);
        // Levels 0, 1 and 2 give 4, 6 and 8 cylinders; the clamp holds other levels to that range.
        int cylinders = 4 + 2 * Math.Clamp(level, 0, 2);
        float length = 0.22f * cylinders;
        MeshParts.Part(root, "Block", MeshFactory.RoundedBox(new Vector3(0.7f, 0.5f, length + 0.2f), 0.05f, 2), block, new Vector3(0, 0.25f, 0));
        MeshParts.Part(root, "Cover", MeshFactory.RoundedBox(new Vector3(0.5f, 0.16f, length), 0.05f, 2), cover, new Vector3(0, 0.58f, 0));
        // One plug per 0.22 of length, centred on the block: four cylinders span 0.88, so the
        // plugs run from -0.33 to 0.33.
        for (int i = 0; i < cylinders; i++)
            MeshParts.Part(root, "Plug", MeshFactory.Cylinder(0.035f, 0.08f, 10), chrome, new Vector3(0, 0.68f, -length * 0.5f + 0.11f + 0.22f * i));
        MeshParts.Part(root, "Intake", MeshFactory.Cylinder(0.12f + 0.04f * level, 0.1f, 20), chrome, new Vector3(0, 0.72f + 0.03f * level, 0));
        // Turned a quarter about X so the disc faces along the engine, just beyond the block's
        // end.
        MeshParts.Part(root, "Pulley", MeshFactory.Cylinder(0.14f, 0.06f, 20), chrome, new Vector3(0, 0.25f, length * 0.5f + 0.13f)).transform.localRotation = Rotation.Euler(90, 0, 0);
        return root;
    }

    private static Material Mat(Color c, float gloss)
    {
        var m = new Material(Shader.Paint) { color = c };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }
}
