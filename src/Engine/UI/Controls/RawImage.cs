using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>Shows a texture as it is (a camera's render texture for a minimap).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        var c = DrawColor(parentAlpha);
        if (texture != null) p.Texture(texture, r, c, uvRect);
        else p.Rect(r, c);
    }
}
