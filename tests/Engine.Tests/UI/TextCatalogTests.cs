using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>Language files: what a well-formed one gives, what a broken one says, and how a missing text falls back.</summary>
public class TextCatalogTests
{
    private static string File(int number, string code, string texts) =>
        "{\"language\": {\"number\": " + number + ", \"code\": \"" + code + "\", \"name\": \"" + code + "\"}, \"texts\": {" + texts + "}}";

    private static readonly TextCatalog Two = new([
        TextCatalog.Parse(File(2, "en", "\"A.Hello\": \"Hello\", \"A.Only\": \"Only in English\""), "en"),
        TextCatalog.Parse(File(7, "es", "\"A.Hello\": \"Hola\""), "es"),
    ]);

    [Theory]
    [InlineData("A.Hello", 7, "Hola")] // a language added as one more file
    [InlineData("A.Only", 7, "Only in English")] // a text the language lacks
    [InlineData("A.Hello", 99, "Hello")] // a number no file has
    [InlineData("A.Missing", 7, "A.Missing")] // a key no file has shows itself, never throws
    public void A_text_comes_from_its_language_then_english_then_its_key(string key, int number, string expected) =>
        Assert.Equal(expected, Two.Get(key, Two.ByNumber(number)));

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"texts": {}}""")]
    [InlineData("""{"language": {"number": "one", "code": "en", "name": "English"}, "texts": {}}""")]
    [InlineData("""{"language": {"number": 2, "code": "en", "name": "English"}, "texts": {"A.B": 3}}""")]
    public void A_broken_file_is_refused_by_name(string json)
    {
        var e = Assert.Throws<FormatException>(() => TextCatalog.Parse(json, "xx.texts.json"));
        Assert.StartsWith("xx.texts.json:", e.Message);
    }
}
