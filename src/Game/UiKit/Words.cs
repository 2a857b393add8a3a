namespace Vexa.Game.UiKit;

/// <summary>One text in the six interface languages: Turkish, English, German, Italian, French, Portuguese.</summary>
public sealed record Words(string Tr, string En, string De, string It, string Fr, string Pt)
{
    /// <summary>A name that reads the same in every language (a brand, a language's own name).</summary>
    public static Words Same(string text) => new(text, text, text, text, text, text);
}
