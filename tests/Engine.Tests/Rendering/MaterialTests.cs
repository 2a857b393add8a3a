/*
 * Checks the rules for materials, shader lookup and texture pixels that calling code relies on.
 * The main one is ownership: reading material or materials gives a renderer its own copies, while
 * sharedMaterial and sharedMaterials return whatever it currently uses without copying.
 */
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// The caller must dispose both, the scope before the runtime, which nested using statements do
    /// by unwinding from the inside.
    /// </summary>
    private static (Runtime, IDisposable) Rt()
    {
        var rt = new Runtime();
        return (rt, rt.Enter());
    }

    [Fact]
    public void Named_properties_and_shortcuts_are_the_same_values()
    {
        var m = new Material(Shader.Lit);
        var tex = new Texture2D(2, 2);
        m.color = Color.red;
        m.SetTexture("_MainTex", tex);
        m.SetFloat("_Rotation", 45f);
        Assert.Equal(Color.red, m.GetColor("_Color"));
        Assert.Same(tex, m.mainTexture);
        Assert.Equal(45f, m.GetFloat("_Rotation"));
        // A missing float reads as 0, so only HasProperty can tell it from one that was set to 0.
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.False(m.HasProperty("_Missing"));
    }

    [Fact]
    public void Material_access_gives_each_renderer_its_own_copy_and_leaves_the_shared_one()
    {
        var (rt, scope) = Rt();
        using (rt) using (scope)
        {
            var shared = new Material(Shader.Paint) { color = Color.white };
            var rim = new Material(Shader.Lit) { color = Color.gray };
            var a = new GameObject("A").AddComponent<MeshRenderer>();
            var b = new GameObject("B").AddComponent<MeshRenderer>();
            a.sharedMaterials = new Material?[] { shared, rim };
            b.sharedMaterials = new Material?[] { shared, rim };
            // The getter swaps a copy into the renderer before the colour is set, so b and the
            // shared material stay white.
            a.material!.color = Color.red;
            // The array's elements are the renderer's own copies too, so the edit takes effect
            // without assigning the array back.
            a.materials[1]!.color = Color.blue; // the wheel's second material
            Assert.Equal(Color.white, shared.color);
            Assert.Equal(Color.gray, rim.color);
            Assert.Same(shared, b.sharedMaterial);
            Assert.Equal(Color.red, a.sharedMaterial!.color); // shared now reads the renderer's own copy
            Assert.Equal(Color.blue, a.sharedMaterials[1]!.color);
            Assert.Same(a.material, a.material); // copied once, not on every access
        }
    }

    [Fact]
    public void Unknown_shader_names_fall_back_to_lit()
    {
        Assert.Same(Shader.Lit, Shader.Find("Nope/Missing"));
        Assert.Same(Shader.Sky, Shader.Find("Vexa/Sky"));
    }

    [Fact]
    public void Texture_pixels_are_clamped_and_apply_bumps_the_version()
    {
        var t = new Texture2D(4, 4);
        t.SetPixel(1, 2, Color.red);
        t.SetPixel(9, 9, Color.green); // outside: ignored
        // Read after both SetPixel calls, so the step of one counted below belongs to Apply alone.
        int v = t.version;
        t.Apply();
        Assert.Equal(Color.red, t.GetPixel(1, 2));
        // Reads are clamped to the edge while writes outside are dropped: 99, 99 gives pixel 3, 3,
        // which the green write did not touch.
        Assert.Equal(t.GetPixel(3, 3), t.GetPixel(99, 99));
        Assert.Equal(v + 1, t.version);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }
}
