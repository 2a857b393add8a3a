/*
 * Assembles a car from generated meshes under a single root object, with +z as the nose and y = 0
 * as the ground. Build creates the parts and their materials. The body and the cabin are each
 * described as a list of cross-sections running from tail to nose, which ShapeMeshes.Loft turns
 * into a mesh. Both lists get their outlines from Ring, with the same point count and starting
 * angle, so points with equal index line up from section to section.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Scenes.Dev;

/// <summary>Builds the showcase's car: a lofted painted body, tinted glass, lights and two-material wheels.</summary>
public static class ShowcaseCar
{
    /// <summary>
    /// Appends four transforms to the caller's wheels list without clearing it, the front pair (z
    /// 1.35) first and the x = -0.8 wheel first in each pair.
    /// </summary>
    public static GameObject Build(Vector3 position, Color paint, Texture? print, List<Transform> wheels)
    {
        var root = new GameObject("Car");
        root.transform.position = position;
        var bodyMat = new Material(Shader.Paint) { color = paint, mainTexture = print };
        bodyMat.SetFloat("_Glossiness", 0.9f);
        MeshParts.Part(root, "Body", ShapeMeshes.Loft(Sections(1f), true), bodyMat, Vector3.Zero).GetComponent<MeshRenderer>()!.castBlobShadow = true;
        var glass = new Material(Shader.Paint) { color = new Color(0.05f, 0.07f, 0.1f) };
        glass.SetFloat("_Glossiness", 1f);
        MeshParts.Part(root, "Glass", ShapeMeshes.Loft(Cabin(), true), glass, Vector3.Zero);
        var lamp = new Material(Shader.Unlit) { color = new Color(1f, 0.97f, 0.85f) };
        var tail = new Material(Shader.Unlit) { color = new Color(0.85f, 0.05f, 0.05f) };
        foreach (int side in new[] { -1, 1 })
        {
            MeshParts.Part(root, "HeadLight", MeshFactory.RoundedBox(new Vector3(0.34f, 0.12f, 0.06f), 0.03f, 2), lamp, new Vector3(side * 0.58f, 0.68f, 2.07f));
            MeshParts.Part(root, "TailLight", MeshFactory.RoundedBox(new Vector3(0.36f, 0.1f, 0.06f), 0.03f, 2), tail, new Vector3(side * 0.58f, 0.78f, -2.08f));
        }
        var plate = MeshParts.Part(root, "Plate", MeshFactory.Box(new Vector3(0.52f, 0.12f, 0.02f)), new Material(Shader.Lit) { color = new Color(0.95f, 0.95f, 0.9f) }, new Vector3(0, 0.5f, -2.12f));
        var label = new GameObject("PlateText").AddComponent<WorldText>();
        label.transform.SetParent(plate.transform, false);
        // The plate is 0.02 thick, so its rear face lies 0.01 behind its centre; at -0.02 the text
        // floats 0.01 clear of it and does not flicker against it.
        label.transform.localPosition = new Vector3(0, 0, -0.02f);
        label.transform.localRotation = Rotation.Euler(0, 180, 0);
        label.text = "34 VXA 17";
        label.height = 0.11f;
        label.color = new Color(0.05f, 0.08f, 0.2f);
        label.background = new Color(0.95f, 0.95f, 0.9f);
        var wheelMesh = ShapeMeshes.Wheel(0.36f, 0.26f, 6);
        var tyre = new Material(Shader.Lit) { color = new Color(0.09f, 0.09f, 0.1f) };
        var rim = new Material(Shader.Paint) { color = new Color(0.78f, 0.8f, 0.84f) };
        foreach (var (x, z) in new[] { (-0.8f, 1.35f), (0.8f, 1.35f), (-0.8f, -1.3f), (0.8f, -1.3f) })
        {
            var w = MeshParts.Part(root, "wheel", wheelMesh, new Material?[] { tyre, rim }, new Vector3(x, 0.36f, z));
            // Both sides share one mesh, so the half turn makes its local +x side face outwards on
            // the negative x side too.
            if (x < 0) w.transform.localRotation = Rotation.Euler(0, 180, 0);
            wheels.Add(w.transform);
        }
        return root;
    }


    /// <summary>Body cross-sections from the tail (z -2.1) to the nose (z 2.1): a rounded box whose top follows the side profile.</summary>
    private static List<Vector3[]> Sections(float scale)
    {
        var list = new List<Vector3[]>();
        const int n = 24;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, z = -2.1f + 4.2f * t;
            // Cubing the distance from the middle keeps the flanks nearly straight and narrows the
            // ends: the width is 1.78 at t = 0.5 and about 1.5 at t = 0 or 1.
            float taper = 1f - 0.16f * MathF.Pow(MathF.Abs(t * 2f - 1f), 3f);
            float width = 1.78f * taper;
            float top = Profile(t), bottom = 0.3f + 0.08f * MathF.Pow(MathF.Abs(t * 2f - 1f), 4f);
            list.Add(Ring(z, width, bottom, top, 20));
        }
        return list;
    }

    /// <summary>
    /// Eases between ten evenly spaced heights for t from 0 (tail) to 1 (nose). For t = 0.5, x is
    /// 4.5, so the result lies halfway between 0.95 and 0.93, at 0.94.
    /// </summary>
    private static float Profile(float t)
    {
        // tail, boot lid, nose and bonnet heights along the car
        float[] k = { 0.72f, 0.92f, 0.96f, 0.96f, 0.95f, 0.93f, 0.9f, 0.86f, 0.82f, 0.72f };
        float x = t * (k.Length - 1);
        // At t = 1, x is 9; capping i at 8 keeps k[i + 1] inside the array and gives f = 1, the
        // last height.
        int i = Math.Min((int)x, k.Length - 2);
        float f = x - i;
        f = f * f * (3 - 2 * f);
        return k[i] + (k[i + 1] - k[i]) * f;
    }

    private static Vector3[] Ring(float z, float width, float bottom, float top, int count)
    {
        var pts = new Vector3[count];
        float mid = (bottom + top) * 0.5f, hh = (top - bottom) * 0.5f, hw = width * 0.5f;
        for (int k = 0; k < count; k++)
        {
            float a = MathF.Tau * k / count;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // A power below 1 pushes the circle's points towards the corners of a box: at 45
            // degrees the factor is about 0.86 instead of 0.71. The power is taken of the absolute
            // value because a negative base would give NaN, and the sign is put back afterwards.
            float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.45f) * hw;
            float y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.45f) * hh;
            pts[k] = new Vector3(x, mid + y, z);
        }
        return pts;
    }

    /// <summary>The glasshouse: narrower sections over the middle of the car, sloped windscreen and rear window.</summary>
    private static List<Vector3[]> Cabin()
    {
        var list = new List<Vector3[]>();
        const int n = 10;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, z = -1.45f + 2.4f * t;
            float rise = MathF.Max(0f, MathF.Sin(t * MathF.PI)); // sin(π) comes out a hair below zero
            float top = 0.9f + 0.5f * MathF.Pow(rise, 0.45f);
            float width = 1.5f - 0.2f * (1 - rise);
            // The lower edge at 0.86 stays under the body's top, about 0.88 at the cabin's front
            // end, so no gap shows. The 0.92 floor keeps the end rings 0.06 tall, where the curve
            // alone gives 0.9.
            list.Add(Ring(z, width, 0.86f, MathF.Max(top, 0.92f), 20));
        }
        return list;
    }
}
