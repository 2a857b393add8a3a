/*
 * Adds box-shaped details to the body mesh that CarBody.Body is merging, so they become part of
 * that mesh and not objects of their own. Add runs the groups in turn; each takes its positions
 * from BodyShape's curves, so the parts follow the body when a design changes, and hands its boxes
 * to Box. Z grows towards the nose, X runs across the car, and sizes are full extents in metres.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Cars;

/// <summary>The small parts merged into the body mesh: lamps, grille, bumpers, mirrors, handles, and the style's extras.</summary>
public static class BodyDetails
{
    public static void Add(MeshMerger m, BodyShape s)
    {
        var d = s.Design;
        Lamps(m, s);
        Grille(m, s);
        Mirrors(m, s);
        Handles(m, s);
        // The bed follows the style, while the rack and the bar follow the design's own flags, so
        // one car can carry all three.
        if (d.Style == BodyStyle.Pickup) Bed(m, s);
        if (d.RoofRack) RoofRack(m, s);
        if (d.BullBar) BullBar(m, s);
    }

    private static void Lamps(MeshMerger m, BodyShape s)
    {
        var d = s.Design;
        // Height and width are sampled at the lamps' own Z, because the body narrows and drops
        // towards its ends.
        float zf = s.Nose - 0.05f, yf = s.Top(zf) - 0.07f, wf = s.HalfWidth(zf);
        bool slim = d.Style is BodyStyle.Sports or BodyStyle.Super;
        var headSize = new Vector3(wf * (slim ? 0.42f : 0.36f), slim ? 0.06f : 0.1f, 0.1f);
        float zt = s.Tail + 0.04f, yt = s.Top(zt) - 0.1f, wt = s.HalfWidth(zt);
        var tailSize = new Vector3(wt * 0.4f, 0.1f, 0.1f);
        foreach (int side in new[] { -1, 1 })
        {
            Box(m, CarMaterials.HeadLampSlot, headSize, new Vector3(side * wf * 0.6f, yf, zf), 0.025f);
            Box(m, CarMaterials.TailLampSlot, tailSize, new Vector3(side * wt * 0.66f, yt, zt), 0.025f);
        }
        // Each tail lamp is 0.4 wt wide around 0.66 wt, so its inner edge lies at 0.46 wt; this
        // bar reaches 0.45 wt each way and nearly joins the two.
        if (d.Style is BodyStyle.Super or BodyStyle.Sports or BodyStyle.Coupe)
            Box(m, CarMaterials.TailLampSlot, new Vector3(wt * 0.9f, 0.025f, 0.06f), new Vector3(0, yt + 0.02f, zt), 0.01f);
    }

    private static void Grille(MeshMerger m, BodyShape s)
    {
        var d = s.Design;
        float z = s.Nose - 0.02f, floor = s.Floor(z), top = s.Top(z), w = s.HalfWidth(z);
        // With floor 0.3 and top 0.8, h is 0.16: the plain grille is centred at 0.614 and spans
        // 0.534 to 0.694, while the tall one spans 0.51 to 0.718.
        float h = (top - floor) * 0.32f;
        bool tall = d.Style is BodyStyle.Suv or BodyStyle.Pickup or BodyStyle.Van or BodyStyle.Muscle;
        Box(m, CarMaterials.TrimSlot, new Vector3(w * (tall ? 0.8f : 0.62f), tall ? h * 1.3f : h, 0.08f), new Vector3(0, top - 0.09f - h * 0.6f, z), 0.02f);
        // Lower intake and the rear bumper's dark lip.
        Box(m, CarMaterials.TrimSlot, new Vector3(w * 1.2f, 0.07f, 0.09f), new Vector3(0, floor + 0.07f, z), 0.02f);
        float zr = s.Tail + 0.03f;
        Box(m, CarMaterials.TrimSlot, new Vector3(s.HalfWidth(zr) * 1.5f, 0.08f, 0.09f), new Vector3(0, s.Floor(zr) + 0.07f, zr), 0.02f);
        if (d.Style == BodyStyle.Muscle || d.Style == BodyStyle.Pickup)
            Box(m, CarMaterials.ChromeSlot, new Vector3(w * 1.85f, 0.06f, 0.1f), new Vector3(0, floor + 0.16f, s.Nose - 0.01f), 0.025f);
    }

    private static void Mirrors(MeshMerger m, BodyShape s)
    {
        float z = s.ScreenZ - 0.14f, y = s.Top(z) + 0.07f, w = s.GlassBottomHalfWidth(z);
        foreach (int side in new[] { -1, 1 })
        {
            // The housing starts at w + 0.095 and the arm below ends at w + 0.11, so the two
            // overlap across the car.
            Box(m, CarMaterials.PaintSlot, new Vector3(0.15f, 0.1f, 0.09f), new Vector3(side * (w + 0.17f), y, z), 0.035f);
            Box(m, CarMaterials.TrimSlot, new Vector3(0.1f, 0.03f, 0.04f), new Vector3(side * (w + 0.06f), y - 0.03f, z + 0.01f), 0.01f);
        }
    }

    private static void Handles(MeshMerger m, BodyShape s)
    {
        var d = s.Design;
        // With a B-pillar there are two doors a side, with handles 0.2 behind the pillar and 0.55
        // ahead of it; a BPillar of 0 means one door, measured from the windscreen base.
        var doors = d.BPillar > 0f ? new[] { d.Z(d.BPillar) - 0.2f, d.Z(d.BPillar) + 0.55f } : new[] { s.ScreenZ - 0.85f };
        foreach (float z in doors)
        {
            float y = s.Top(z) - 0.11f, w = s.HalfWidth(z);
            foreach (int side in new[] { -1, 1 })
                Box(m, CarMaterials.TrimSlot, new Vector3(0.03f, 0.03f, 0.13f), new Vector3(side * (w + 0.002f), y, z), 0.01f);
        }
    }

    // An open load bed behind the cab: a dark floor sunk between the painted sides.
    private static void Bed(MeshMerger m, BodyShape s)
    {
        // Height and width come from the middle of the bed only, as the floor is one flat box. Its
        // length stays positive only while the rear glass base is more than 0.14 ahead of the
        // tail.
        float z0 = s.Tail + 0.08f, z1 = s.RearGlassZ - 0.06f, y = s.Top((z0 + z1) * 0.5f);
        float w = s.HalfWidth((z0 + z1) * 0.5f) - 0.07f;
        Box(m, CarMaterials.TrimSlot, new Vector3(w * 2f, 0.02f, z1 - z0), new Vector3(0, y + 0.006f, (z0 + z1) * 0.5f), 0.005f);
    }

    private static void RoofRack(MeshMerger m, BodyShape s)
    {
        float z0 = s.RoofRearZ + 0.05f, z1 = s.RoofFrontZ - 0.05f, y = s.Design.RoofHeight + 0.1f;
        float w = s.GlassTopHalfWidth((z0 + z1) * 0.5f) * 0.9f;
        foreach (int side in new[] { -1, 1 })
        {
            Box(m, CarMaterials.TrimSlot, new Vector3(0.04f, 0.04f, z1 - z0), new Vector3(side * w, y, (z0 + z1) * 0.5f), 0.01f);
            // The posts run from 0.01 below RoofHeight to 0.09 above it, and the rail's underside
            // is at 0.08, so they sink into both.
            foreach (float z in new[] { z0 + 0.05f, z1 - 0.05f })
                Box(m, CarMaterials.TrimSlot, new Vector3(0.05f, 0.1f, 0.05f), new Vector3(side * w, y - 0.06f, z), 0.01f);
        }
        for (int i = 0; i < 4; i++)
        {
            // Dividing by 3f puts the four bars at 0, 1/3, 2/3 and 1 of the rail's length.
            float z = Mathf.LerpUnclamped(z0, z1, i / 3f);
            Box(m, CarMaterials.TrimSlot, new Vector3(w * 2f, 0.03f, 0.04f), new Vector3(0, y + 0.02f, z), 0.01f);
        }
    }

    private static void BullBar(MeshMerger m, BodyShape s)
    {
        float z = s.Nose + 0.1f, floor = s.Floor(s.Nose), top = s.Top(s.Nose) + 0.1f, w = s.HalfWidth(s.Nose);
        // The uprights stand at 0.55 w; the crossbars below reach 0.65, 0.9 and 0.6 w, so each one
        // passes both uprights.
        foreach (float x in new[] { -w * 0.55f, w * 0.55f })
            Box(m, CarMaterials.TrimSlot, new Vector3(0.06f, top - floor, 0.06f), new Vector3(x, (top + floor) * 0.5f, z), 0.025f);
        Box(m, CarMaterials.TrimSlot, new Vector3(w * 1.3f, 0.06f, 0.06f), new Vector3(0, top, z), 0.025f);
        Box(m, CarMaterials.TrimSlot, new Vector3(w * 1.8f, 0.1f, 0.12f), new Vector3(0, floor + 0.06f, z - 0.03f), 0.03f);
        Box(m, CarMaterials.TrimSlot, new Vector3(w * 1.2f, 0.05f, 0.05f), new Vector3(0, (top + floor) * 0.5f, z), 0.02f);
    }

    /// <summary>
    /// The point given is the box's centre in the body's own space; CarAssembler lifts the finished
    /// body as a whole.
    /// </summary>
    public static void Box(MeshMerger m, int slot, Vector3 size, Vector3 at, float round) =>
        m.Add(MeshFactory.RoundedBox(size, round, 2), slot, Matrix4x4.CreateTranslation(at));
}
