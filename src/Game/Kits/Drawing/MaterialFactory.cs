using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Kits.Drawing;

/// <summary>The one way the palettes (city, levels, highway) make their lit materials.</summary>
public static class MaterialFactory
{
    public static Material Lit(string name, Color color, Texture? texture, float gloss)
    {
        var m = new Material(Shader.Lit) { name = name, color = color };
        if (texture != null) m.mainTexture = texture;
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>A lit material that shines with its own colour (lamps, targets, gifts).</summary>
    public static Material Glow(string name, Color color, float gloss, float emission)
    {
        var m = Lit(name, color, null, gloss);
        m.SetFloat("_Emission", emission);
        return m;
    }
}
