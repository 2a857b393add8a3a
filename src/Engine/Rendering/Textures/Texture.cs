namespace Vexa.Engine.Rendering;

/// <summary>How texels are sampled between pixels.</summary>
public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>What happens beyond the 0..1 texture range.</summary>
public enum TextureWrapMode { Repeat, Clamp }

/// <summary>Anything a material or an image can show.</summary>
public abstract class Texture
{
    public string name { get; set; } = "Texture";
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Trilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;
}
