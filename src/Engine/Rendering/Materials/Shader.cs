namespace Vexa.Engine.Rendering;

/// <summary>A named way of shading a material. The renderer knows "Vexa/Lit", "Vexa/Paint", "Vexa/Unlit" and "Vexa/Sky".</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> Known = new();

    public static readonly Shader Lit = Register("Vexa/Lit");
    public static readonly Shader Paint = Register("Vexa/Paint");
    public static readonly Shader Unlit = Register("Vexa/Unlit");
    public static readonly Shader Sky = Register("Vexa/Sky");

    private Shader(string name) => this.name = name;

    public string name { get; }

    private static Shader Register(string name)
    {
        var s = new Shader(name);
        Known[name] = s;
        return s;
    }

    /// <summary>The shader of this name; unknown names fall back to lit so a typo never blanks an object.</summary>
    public static Shader Find(string name) => Known.TryGetValue(name, out var s) ? s : Lit;

    public override string ToString() => name;
}
