using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>Which shader variant a surface is drawn with: a wrong pick either wastes the frame or loses a look.</summary>
public class LitFeaturesTests
{
    public static TheoryData<string, bool, bool, bool, bool, string> Cases => new()
    {
        // surface, wet, shadowed, lamps, specular -> variant
        { "lit", false, false, false, true, "None" },
        { "lit textured", false, false, false, true, "Textured" },
        { "lit glossy", false, false, false, true, "Glossy" },
        { "paint", false, false, false, true, "Glossy" },
        { "lit", true, false, false, true, "Glossy" },                      // rain makes the ground shine
        { "paint", false, false, false, false, "Glossy" },                  // low quality keeps the cars' shine
        { "lit glossy", true, false, false, false, "None" },                // ... but not the rest
        { "lit", false, true, true, true, "Shadowed, PointLit" },
        { "unlit textured", true, true, true, true, "Textured, Unlit" }, // no light of any kind
        { "lit cutout", false, false, false, true, "Textured, Cutout" },     // only a texture with clear pixels pays for the cut
        { "unlit cutout", false, false, false, true, "Textured, Unlit, Cutout" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_surface_gets_the_variant_with_only_the_work_it_shows(string surface, bool wet, bool shadowed, bool lamps, bool specular, string expected)
    {
        var mat = new Material(surface.StartsWith("paint") ? Shader.Paint : surface.StartsWith("unlit") ? Shader.Unlit : Shader.Lit);
        if (surface.EndsWith("textured") || surface.EndsWith("cutout"))
        {
            var tex = new Texture2D(2, 2);
            tex.Fill(Color.white);
            if (surface.EndsWith("cutout")) tex.SetPixel(1, 1, Color.clear);
            tex.Apply();
            mat.mainTexture = tex;
        }
        if (surface.EndsWith("glossy")) mat.SetFloat("_Glossiness", 0.6f);
        Assert.Equal(expected, LitShaders.For(mat, wet, shadowed, lamps, specular).ToString());
    }
}
