using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>One spoiler a car can be fitted with; the entry number is the index into the car's spoiler objects.</summary>
public sealed class SpoilerCollection
{
    public int Price;
    public Texture? SpoilerImage;
    public Texture? SpoilerTexture;
}
