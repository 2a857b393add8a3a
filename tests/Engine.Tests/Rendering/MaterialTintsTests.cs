/*
 * Checks how MaterialTints picks the key under which materials are drawn together. KeyOf returns
 * one white material for those that are alike apart from their main colour, and two materials
 * belong to the same group exactly when they get the same key object, so the tests compare
 * references.
 */
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>Materials that differ only in colour share one instanced group; anything else that changes the look keeps them apart.</summary>
public class MaterialTintsTests
{
    /// <summary>
    /// The fixed default gloss makes two of these differ in nothing but their colour.
    /// </summary>
    private static Material Paint(Color c, float gloss = 0.85f)
    {
        var m = new Material(Shader.Paint) { color = c };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    [Fact]
    public void Colours_alone_share_a_white_stand_in()
    {
        var tints = new MaterialTints();
        var red = Paint(new Color(0.8f, 0.1f, 0.1f));
        var blue = Paint(new Color(0.1f, 0.2f, 0.7f));
        var key = tints.KeyOf(red);
        Assert.Same(key, tints.KeyOf(blue));
        Assert.Equal(Color.white, key.color);
        Assert.Equal(Shader.Paint, key.shader);
        Assert.Equal(0.85f, key.GetFloat("_Glossiness"));
        Assert.Equal(new Color(0.8f, 0.1f, 0.1f), red.color); // the originals keep their colours
    }

    /// <summary>
    /// Each case changes a single property. The last one shows that only the main colour is
    /// ignored: any other named colour still separates materials.
    /// </summary>
    public static TheoryData<string, Action<Material>> LookChanges => new()
    {
        { "shader", m => m.shader = Shader.Lit },
        { "gloss", m => m.SetFloat("_Glossiness", 0.2f) },
        { "emission", m => m.SetFloat("_Emission", 1f) },
        { "texture", m => m.mainTexture = new Texture2D(2, 2) },
        { "queue", m => m.renderQueue = 2500 },
        { "other colour", m => m.SetColor("_ZenithColor", Color.black) },
    };

    [Theory]
    [MemberData(nameof(LookChanges))]
    public void Anything_but_the_colour_keeps_materials_apart(string change, Action<Material> edit)
    {
        var tints = new MaterialTints();
        var a = Paint(Color.white);
        // The colours differ from the start, so it is the edit that has to separate the keys.
        var b = Paint(new Color(0.2f, 0.2f, 0.2f));
        edit(b);
        Assert.False(ReferenceEquals(tints.KeyOf(a), tints.KeyOf(b)), change);
    }

    [Fact]
    public void An_edited_material_is_looked_at_again()
    {
        var tints = new MaterialTints();
        var a = Paint(Color.white);
        var b = Paint(Color.black);
        // Asking for both keys before the edit matters: it makes tints remember b, so the next
        // call shows whether a remembered answer is dropped.
        Assert.Same(tints.KeyOf(a), tints.KeyOf(b));
        b.SetFloat("_Glossiness", 0.1f);
        Assert.NotSame(tints.KeyOf(a), tints.KeyOf(b));
        // The new key takes over the edited gloss and is not just a different object.
        Assert.Equal(0.1f, tints.KeyOf(b).GetFloat("_Glossiness"));
    }
}
