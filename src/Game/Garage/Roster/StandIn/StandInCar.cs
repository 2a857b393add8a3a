/*
 * Builds a complete show car from generated meshes, for GarageCars.Model to use when no car
 * resource is registered for a slot. Build derives one Shape from the slot number and hands it to
 * the methods for body, cabin, lights, wheels, stickers and spoilers, so that separately made
 * parts line up. The results are hung under one root and recorded on its CarCustomization, and
 * StandInCatalogue then fills in the catalogues. In the root's space x runs across the car, y up
 * from the ground and z towards the nose, with the origin midway along the length. Nothing is
 * random, so a slot gets the same proportions each time.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Kits.Drawing;
namespace Vexa.Game.Garage.Roster.StandIn;

/// <summary>
/// A customizable show car for a garage slot whose "Vexa-" resource is not registered: a lofted body
/// with its own proportions per slot, glass, two-material wheels, sticker decals, spoilers and catalogues.
/// </summary>
public static class StandInCar
{
    /// <summary>
    /// Picked by slot modulo the eight entries, so slot 8 gets the red of slot 0 again.
    /// </summary>
    private static readonly Color[] Paints =
    [
        new(0.85f, 0.1f, 0.1f), new(0.1f, 0.3f, 0.8f), new(0.95f, 0.95f, 0.95f), new(0.1f, 0.1f, 0.12f),
        new(1f, 0.55f, 0.05f), new(0.1f, 0.6f, 0.3f), new(0.95f, 0.8f, 0.1f), new(0.45f, 0.45f, 0.5f),
    ];

    /// <summary>
    /// The slot counts from 0 and must not be negative, since a negative remainder would index
    /// outside Paints. Each call creates a new object tree.
    /// </summary>
    public static GameObject Build(int slot)
    {
        var root = new GameObject("Vexa-" + (slot + 1));
        var p = Proportions(slot);
        var body = MeshParts.Part(root, "Body", ShapeMeshes.Loft(BodySections(p)), Paint(Paints[slot % Paints.Length], 0.9f), Vector3.Zero);
        body.GetComponent<MeshRenderer>()!.castBlobShadow = true;
        var glass = MeshParts.Part(root, "Glass", ShapeMeshes.Loft(Cabin(p)), Paint(new Color(0.05f, 0.07f, 0.1f), 1f), Vector3.Zero);
        Lights(root, p);
        var wheels = Wheels(root, p);
        var car = root.AddComponent<CarCustomization>();
        // CarId is the zero-based slot, whereas the number in the object's name is slot + 1.
        car.CarId = slot;
        car.CarBodyColor = body;
        car.CarWindowsColor = glass;
        car.Wheels = wheels;
        car.Stickers = Stickers(root, p);
        car.Spoilers = Spoilers(root, p);
        StandInCatalogue.Fill(car, slot);
        return root;
    }

    /// <summary>Length, width, roof height, ride height, cabin length and position, wheel radius.</summary>
    internal readonly record struct Shape(float Length, float Width, float Roof, float Floor, float Cabin, float CabinShift, float Wheel);

    internal static Shape Proportions(int slot)
    {
        // Spreads the slot over ten steps from 0 to 1, with k giving each dimension its own
        // offset. For slot 0 and k = 1, 13 % 10 = 3 gives 0.33, so the length is 3.9 + 0.7 × 0.33
        // = 4.13. The pattern repeats every ten slots.
        float f(int k) => ((slot * 7 + k * 13) % 10) / 9f;
        // The tall roof, raised floor and large wheels are tied to slot 7 by number, so they stay
        // with that slot if the designs are reordered.
        bool offroad = slot == 7;
        // Cabin and CabinShift are fractions of Length, not distances, and the methods below
        // multiply them by it. Slot 0 has Cabin 0.53 and Length 4.13, which makes a cabin about
        // 2.2 long.
        return new Shape(
            Length: 3.9f + 0.7f * f(1),
            Width: 1.72f + 0.16f * f(2),
            Roof: offroad ? 1.75f : 1.25f + 0.3f * f(3),
            Floor: offroad ? 0.5f : 0.28f + 0.06f * f(4),
            Cabin: 0.45f + 0.15f * f(5),
            CabinShift: -0.08f + 0.12f * f(6),
            Wheel: offroad ? 0.46f : 0.33f + 0.05f * f(7));
    }

    /// <summary>
    /// Each call returns a new material, so recolouring the body leaves the glass and rims
    /// unchanged.
    /// </summary>
    private static Material Paint(Color c, float gloss)
    {
        var m = new Material(Shader.Paint) { color = c };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }



    /// <summary>
    /// Returns 25 cross-sections from tail (t = 0) to nose (t = 1).
    /// </summary>
    private static List<Vector3[]> BodySections(Shape s)
    {
        var list = new List<Vector3[]>();
        const int n = 24;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, z = (t - 0.5f) * s.Length;
            // 1 at both ends and 0 in the middle. The powers below keep the middle nearly straight
            // and put most of the taper near the ends, where the width falls to 84 percent.
            float ends = MathF.Abs(t * 2f - 1f);
            float width = s.Width * (1f - 0.16f * MathF.Pow(ends, 3f));
            float belt = s.Floor + 0.62f;
            // Both slope terms are zero at t = 0.5, so the halves join without a step. At the nose
            // the top is 0.26 below the belt and at the tail 0.12 below, which gives the body a
            // wedge shape.
            float top = belt - 0.18f * MathF.Pow(ends, 2.5f) + (t > 0.5f ? -0.08f * (t - 0.5f) * 2f : 0.06f * (0.5f - t) * 2f);
            float bottom = s.Floor + 0.08f * MathF.Pow(ends, 4f);
            list.Add(Ring(z, width, bottom, top, 20));
        }
        return list;
    }

    private static List<Vector3[]> Cabin(Shape s)
    {
        var list = new List<Vector3[]>();
        const int n = 10;
        // The belt is 0.04 lower than the body's, and the rings start another 0.04 down, so the
        // base of the glass is sunk 0.08 below the body's top at mid-length.
        float len = s.Cabin * s.Length, mid = s.CabinShift * s.Length, belt = s.Floor + 0.58f;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, z = mid + (t - 0.5f) * len;
            float rise = MathF.Max(0f, MathF.Sin(t * MathF.PI)); // sin(pi) is a hair below zero, and a fractional power of it is NaN
            // The small exponent makes steep screens and a flat roof: one step in, at t = 0.1, the
            // sine is 0.31 but the roof has already reached about 63 percent of its rise.
            float top = belt + (s.Roof - belt) * MathF.Pow(rise, 0.4f);
            float width = (s.Width - 0.2f) - 0.2f * (1 - rise);
            // At the two ends the rise is zero; the lower limit keeps those rings 0.08 high.
            list.Add(Ring(z, width, belt - 0.04f, MathF.Max(top, belt + 0.04f), 20));
        }
        return list;
    }

    /// <summary>
    /// Traces a rounded rectangle. An exponent of 1 would give an ellipse, and smaller ones push
    /// points towards the corners: with 20 points, k = 2 (36 degrees) lands at 0.91 of the half
    /// width and 0.79 of the half height, instead of 0.81 and 0.59. The starting point is not
    /// repeated at the end.
    /// </summary>
    private static Vector3[] Ring(float z, float width, float bottom, float top, int count)
    {
        var pts = new Vector3[count];
        float mid = (bottom + top) * 0.5f, hh = (top - bottom) * 0.5f, hw = width * 0.5f;
        for (int k = 0; k < count; k++)
        {
            float a = MathF.Tau * k / count, c = MathF.Cos(a), s = MathF.Sin(a);
            // The power is taken of the absolute value and the sign put back afterwards, because a
            // fractional power of a negative number is NaN.
            pts[k] = new Vector3(MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.45f) * hw, mid + MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.45f) * hh, z);
        }
        return pts;
    }

    /// <summary>
    /// Also adds the mirrors, rear plate and grille. Positive z is the front, so headlights and
    /// grille sit near +hz, tail lights and plate near -hz.
    /// </summary>
    private static void Lights(GameObject root, Shape s)
    {
        var lamp = new Material(Shader.Unlit) { color = new Color(1f, 0.97f, 0.85f) };
        var tail = new Material(Shader.Unlit) { color = new Color(0.9f, 0.05f, 0.05f) };
        var dark = new Material(Shader.Lit) { color = new Color(0.05f, 0.05f, 0.06f) };
        float hz = s.Length * 0.5f, y = s.Floor + 0.42f;
        foreach (int side in new[] { -1, 1 })
        {
            MeshParts.Part(root, "HeadLight", MeshFactory.RoundedBox(new Vector3(0.34f, 0.1f, 0.06f), 0.03f, 2), lamp, new Vector3(side * s.Width * 0.32f, y, hz - 0.02f));
            MeshParts.Part(root, "TailLight", MeshFactory.RoundedBox(new Vector3(0.38f, 0.09f, 0.06f), 0.03f, 2), tail, new Vector3(side * s.Width * 0.32f, y + 0.08f, -hz + 0.02f));
            MeshParts.Part(root, "Mirror", MeshFactory.RoundedBox(new Vector3(0.08f, 0.1f, 0.16f), 0.03f, 2), dark, new Vector3(side * (s.Width * 0.5f + 0.02f), s.Floor + 0.72f, s.CabinShift * s.Length + s.Cabin * s.Length * 0.42f));
        }
        var plate = MeshParts.Part(root, "Plate", MeshFactory.Box(new Vector3(0.52f, 0.12f, 0.02f)), new Material(Shader.Lit) { color = new Color(0.95f, 0.95f, 0.9f) }, new Vector3(0, s.Floor + 0.24f, -hz - 0.01f));
        // PlateOnCar finds its texts by "Plate" in the object's name, so renaming this object
        // would stop the stored plate from reaching the car.
        var label = new GameObject("PlateText").AddComponent<WorldText>();
        label.transform.SetParent(plate.transform, false);
        // The plate is 0.02 thick, so its rear face is 0.01 behind its centre; the label floats
        // 0.005 clear of that face.
        label.transform.localPosition = new Vector3(0, 0, -0.015f);
        label.transform.localRotation = Rotation.Euler(0, 180, 0);
        // Matches PlateOnCar.Fallback, the text written while no plate is stored.
        label.text = "VEXA";
        label.height = 0.1f;
        label.color = new Color(0.05f, 0.08f, 0.2f);
        label.background = new Color(0.95f, 0.95f, 0.9f);
        MeshParts.Part(root, "Grille", MeshFactory.RoundedBox(new Vector3(s.Width * 0.42f, 0.14f, 0.05f), 0.03f, 2), dark, new Vector3(0, s.Floor + 0.2f, hz - 0.01f));
    }

    /// <summary>
    /// Returns the mounts, not the wheel meshes: each mesh is a child named PartLook.WheelChild.
    /// The order is front -x, front +x, rear -x, rear +x.
    /// </summary>
    private static GameObject[] Wheels(GameObject root, Shape s)
    {
        var mesh = StandInCatalogue.WheelMesh(0, s.Wheel);
        var tyre = new Material(Shader.Lit) { color = new Color(0.08f, 0.08f, 0.09f) };
        var rim = Paint(new Color(0.78f, 0.8f, 0.84f), 0.9f);
        float x = s.Width * 0.5f - 0.14f, z = s.Length * 0.5f - 0.78f;
        var list = new List<GameObject>();
        foreach (var (wx, wz) in new[] { (-x, z), (x, z), (-x, -z), (x, -z) })
        {
            var mount = new GameObject("WheelMount");
            mount.transform.SetParent(root.transform, false);
            // Mounting at the height of the wheel's radius makes the tyre touch the ground at y =
            // 0.
            mount.transform.localPosition = new Vector3(wx, s.Wheel, wz);
            // One mesh serves both sides, so the mounts on the -x side are turned half round to
            // point the same face outwards.
            if (wx < 0) mount.transform.localRotation = Rotation.Euler(0, 180, 0);
            var w = MeshParts.Part(mount, PartLook.WheelChild, mesh, tyre, Vector3.Zero);
            // The four wheels share these two material objects, so a change to the rim material
            // itself shows on all of them.
            w.GetComponent<MeshRenderer>()!.sharedMaterials = [tyre, rim];
            list.Add(mount);
        }
        return list.ToArray();
    }

    private static GameObject[] Stickers(GameObject root, Shape s)
    {
        var list = new List<GameObject>();
        foreach (int side in new[] { -1, 1 })
        {
            // The decals start fully transparent, and each side has its own material.
            var m = new Material(Shader.Unlit) { color = Color.clear, renderQueue = 3000 };
            // The extra 0.012 holds the decal just outside the body's widest point, so that the
            // two surfaces do not coincide.
            var go = MeshParts.Part(root, "Sticker", MeshFactory.Quad(0.7f, 0.7f), m, new Vector3(side * (s.Width * 0.5f + 0.012f), s.Floor + 0.33f, 0.05f));
            go.transform.localRotation = Rotation.Euler(0, side * -90f, 0);
            list.Add(go);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Builds every catalogue spoiler at once, with the array index equal to the catalogue index.
    /// They occupy the same spot above the tail, so all start inactive to keep them from
    /// overlapping.
    /// </summary>
    private static GameObject[] Spoilers(GameObject root, Shape s)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < StandInCatalogue.SpoilerCount; i++)
        {
            var sp = StandInCatalogue.SpoilerModel(i, s.Width);
            sp.transform.SetParent(root.transform, false);
            sp.transform.localPosition = new Vector3(0, s.Floor + 0.56f, -s.Length * 0.5f + 0.28f);
            sp.SetActive(false);
            list.Add(sp);
        }
        return list.ToArray();
    }
}
