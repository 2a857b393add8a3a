using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>One sticker a car can take; its picture is also the decal shown on the car.</summary>
public sealed class StickersCollection
{
    public Texture? StickerImage;
    public Texture? StickerTexture;
    public int Price;
}
