namespace Vexa.Engine.Rendering;

/// <summary>A texture a camera draws into (a minimap, a garage preview); the GPU target is made when first drawn.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs at least one pixel.");
        this.width = width;
        this.height = height;
        name = "RenderTexture";
    }

    public override int width { get; }
    public override int height { get; }
}
