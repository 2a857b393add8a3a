using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Catalogues;

namespace Vexa.Game.Garage.Customization;

/// <summary>Reaches the materials and pictures of a car's parts: the body, the "wheel" children and the sticker decals.</summary>
public static class PartLook
{
    public const string WheelChild = "wheel";

    public static Material? MaterialOf(GameObject? part) => part?.GetComponent<Renderer>()?.material;

    public static Renderer? WheelRenderer(GameObject wheel) => wheel.transform.Find(WheelChild)?.gameObject.GetComponent<Renderer>();

    /// <summary>Sets material <paramref name="slot"/> of a wheel's "wheel" child, when it has that many.</summary>
    public static void SetWheelColor(GameObject wheel, int slot, Color color)
    {
        var mats = WheelRenderer(wheel)?.materials;
        if (mats != null && slot < mats.Length) mats[slot]?.SetColor("_Color", color);
    }

    public static Color WheelColor(GameObject wheel, int slot)
    {
        var mats = WheelRenderer(wheel)?.materials;
        return mats != null && slot < mats.Length && mats[slot] != null ? mats[slot]!.color : Color.clear;
    }

    public static void SetWheelModel(GameObject wheel, WheelsCollection entry)
    {
        var child = wheel.transform.Find(WheelChild)?.gameObject;
        if (child == null) return;
        var filter = child.GetComponent<MeshFilter>();
        if (filter != null && entry.WheelMesh != null) filter.sharedMesh = entry.WheelMesh;
        var renderer = child.GetComponent<Renderer>();
        if (renderer != null) renderer.materials = [Copy(entry.MaterialReplace2), Copy(entry.MaterialReplace1)];
    }

    /// <summary>A sticker is a UI image or a decal renderer: either takes a picture and a tint.</summary>
    public static void SetSticker(GameObject sticker, Texture? picture, Color tint)
    {
        if (sticker.GetComponent<Image>() is { } image)
        {
            image.sprite = picture;
            image.color = tint;
            return;
        }
        var m = MaterialOf(sticker);
        if (m == null) return;
        m.mainTexture = picture;
        m.color = tint;
    }

    public static Color StickerTint(GameObject sticker) =>
        sticker.GetComponent<Image>()?.color ?? MaterialOf(sticker)?.color ?? Color.clear;

    public static Texture? StickerPicture(GameObject sticker) =>
        sticker.GetComponent<Image>() is { } image ? image.sprite : MaterialOf(sticker)?.mainTexture;

    // Each wheel paints its own copy, so one car's wheel colour never leaks into another's.
    private static Material? Copy(Material? m) => m == null ? null : new Material(m);
}
