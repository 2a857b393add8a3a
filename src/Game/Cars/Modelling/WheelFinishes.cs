using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Cars.Modelling;

/// <summary>The tyre and rim materials of the wheels: rubber with a tread texture, and a glossy rim finish per design.</summary>
public static class WheelFinishes
{
    private static readonly Lazy<Texture2D> TreadTexture = new(() =>
        ProceduralTextures.NoiseTexture(new Color(0.07f, 0.07f, 0.075f), new Color(0.13f, 0.13f, 0.14f), 16f, 3, 21, 64));

    public static readonly Color[] Finishes =
    {
        new(0.8f, 0.81f, 0.84f), new(0.18f, 0.18f, 0.2f), new(0.86f, 0.7f, 0.32f), new(0.42f, 0.44f, 0.48f),
        new(0.93f, 0.93f, 0.95f), new(0.62f, 0.42f, 0.26f), new(0.9f, 0.9f, 0.92f), new(0.25f, 0.25f, 0.27f),
    };

    /// <summary>The tyre: its colour stays white (the wheel catalogue paints it), the rubber is in the texture.</summary>
    public static Material Tyre() => new(Shader.Lit) { name = "Tyre", mainTexture = TreadTexture.Value, color = Color.white };

    public static Material Rim(Color finish)
    {
        var m = new Material(Shader.Paint) { name = "Rim", color = finish };
        m.SetFloat("_Glossiness", 0.8f);
        return m;
    }
}
