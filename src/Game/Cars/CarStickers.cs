/*
 * Places one square decal on each flank, sized and centred from the body shape so that it stays on
 * the door between sill and shoulder.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Cars;

/// <summary>The sticker decals: one on each front door, lying on the flank, blank until a sticker is chosen.</summary>
public static class CarStickers
{
    public static GameObject[] Build(GameObject root, BodyShape s, Vector3 lift)
    {
        var d = s.Design;
        var group = new GameObject("Stickers");
        group.transform.SetParent(root.transform, false);
        // With a B-pillar the decal sits 0.45 ahead of it; otherwise just ahead of the midpoint
        // between the axles.
        float z = d.BPillar > 0f ? d.Z(d.BPillar) + 0.45f : (d.FrontAxle + d.RearAxle) * 0.5f + 0.1f;
        float sill = LowerBody.Sill(s, z), shoulder = s.Top(z) - MathF.Max(0.06f, (s.Top(z) - s.Floor(z)) * 0.18f);
        // Centres on the upright band that LowerBody.Ring starts 0.04 above the sill. With sill
        // 0.3 and shoulder 0.8, y is 0.57 and size 0.475.
        float y = (sill + 0.04f + shoulder) * 0.5f, size = MathF.Min(0.5f, (shoulder - sill) * 0.95f);
        var list = new List<GameObject>();
        foreach (int side in new[] { -1, 1 })
        {
            var go = new GameObject(side < 0 ? "StickerLeft" : "StickerRight");
            go.transform.SetParent(group.transform, false);
            // The extra 0.006 keeps the decal off the paint, avoiding flicker between coplanar
            // surfaces.
            go.transform.localPosition = lift + new Vector3(side * (s.HalfWidth(z) + 0.006f), y, z);
            go.AddComponent<MeshFilter>().sharedMesh = Decal(size, side);
            var mat = new Material(Shader.Lit) { name = "Sticker", color = Color.clear };
            mat.SetFloat("_Glossiness", 0.6f);
            go.AddComponent<MeshRenderer>().sharedMaterial = mat;
            list.Add(go);
        }
        return list.ToArray();
    }

    // A square facing out of the flank, its picture upright and reading nose-first on both sides.
    private static Mesh Decal(float size, int side)
    {
        var b = new MeshBuilder();
        var n = new Vector3(side, 0, 0);
        float h = size * 0.5f;
        // Multiplying Z by side flips the direction of u, so the picture is not mirrored on one
        // flank.
        int i0 = b.Vertex(new Vector3(0, -h, -h * side), n, new Vector2(0, 1));
        int i1 = b.Vertex(new Vector3(0, h, -h * side), n, new Vector2(0, 0));
        int i2 = b.Vertex(new Vector3(0, h, h * side), n, new Vector2(1, 0));
        int i3 = b.Vertex(new Vector3(0, -h, h * side), n, new Vector2(1, 1));
        b.Quad(i0, i1, i2, i3, n);
        return b.Build("Sticker");
    }
}
