using Vexa.Engine.Rendering;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>One wheel model a car can take: rim mesh, its two materials, the button picture and the price.</summary>
public sealed class WheelsCollection
{
    public Mesh? WheelMesh;
    public Material? MaterialReplace1;
    public Material? MaterialReplace2;
    public Texture? WheelImage;
    public int Price;
}
