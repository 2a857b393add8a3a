using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>One print (body texture) a car can take.</summary>
public sealed class PrintsCollection
{
    public Texture? PrintImage;
    public Texture? PrintTexture;
    public int Price;
}
