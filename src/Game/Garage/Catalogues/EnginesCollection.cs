using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>One engine level a car can be upgraded to.</summary>
public sealed class EnginesCollection
{
    public Texture? EngineImage;
    public Texture? EngineTexture;
    public int Price;
}
