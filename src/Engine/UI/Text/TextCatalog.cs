using System.Reflection;
using System.Text.Json;

namespace Vexa.Engine.UI;

/// <summary>One language's texts, keyed by name, as one file of a <see cref="TextCatalog"/> holds them.</summary>
public sealed record TextLanguage(int Number, string Code, string Name, IReadOnlyDictionary<string, string> Texts);

/// <summary>
/// Texts keyed by name, one JSON file per language (<c>{"language": {"number", "code", "name"}, "texts": {key: text}}</c>,
/// the shape texts.schema.json describes). The files are embedded resources of the assembly whose texts they are,
/// so a new language is a new file.
/// </summary>
public sealed class TextCatalog
{
    /// <summary>The language a text falls back to when its own language lacks it.</summary>
    public const string FallbackCode = "en";

    public IReadOnlyList<TextLanguage> Languages { get; }

    private readonly TextLanguage? _fallback;

    public TextCatalog(IEnumerable<TextLanguage> languages)
    {
        Languages = [.. languages.OrderBy(l => l.Number)];
        _fallback = Languages.FirstOrDefault(l => l.Code == FallbackCode);
    }

    /// <summary>Every embedded resource of <paramref name="assembly"/> whose name ends in ".texts.json".</summary>
    public static TextCatalog FromResources(Assembly assembly) => new(
        assembly.GetManifestResourceNames().Where(n => n.EndsWith(".texts.json", StringComparison.Ordinal)).Order()
            .Select(n =>
            {
                using var stream = assembly.GetManifestResourceStream(n)!;
                return Parse(new StreamReader(stream).ReadToEnd(), n);
            }));

    /// <summary>Reads one language file; a file that is not of the shape throws <see cref="FormatException"/> naming it.</summary>
    public static TextLanguage Parse(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var lang = root.GetProperty("language");
            var texts = root.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
            return new TextLanguage(lang.GetProperty("number").GetInt32(), lang.GetProperty("code").GetString()!,
                lang.GetProperty("name").GetString()!, texts);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"{source}: not a language file ({e.Message})", e);
        }
    }

    public TextLanguage? ByNumber(int number) => Languages.FirstOrDefault(l => l.Number == number);

    public TextLanguage? ByCode(string code) => Languages.FirstOrDefault(l => l.Code == code);

    /// <summary>The text in a language; the fallback language's text if that language or its text is missing; the key if both are.</summary>
    public string Get(string key, TextLanguage? language) =>
        language != null && language.Texts.TryGetValue(key, out var text) ? text
        : _fallback != null && _fallback.Texts.TryGetValue(key, out var english) ? english
        : key;
}
