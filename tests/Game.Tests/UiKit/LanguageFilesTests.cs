/*
 * Compares the text catalogues with each other, with the LanguageNumber constants and with the
 * code that uses them. Catalog turns a theory's catalogue name into the game's or the ad network's
 * texts, so both pass the same checks. The game's keys are collected by searching its source
 * files, while the ad network's come from the AdText enum.
 */
using System.Text.RegularExpressions;
using Vexa.Engine.UI;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Game.Tests.UiKit;

/// <summary>
/// The language files of the game and of the ad network: the six languages each carry every key, with the
/// placeholders English has, and every key the code names is in them (and no row is left that nothing names).
/// </summary>
public sealed partial class LanguageFilesTests
{
    public static TheoryData<string> Catalogs => ["game", "ad network"];

    private static TextCatalog Catalog(string name) => name == "game" ? Words.Catalog : AdTexts.Languages;

    [Theory]
    [MemberData(nameof(Catalogs))]
    public void The_six_languages_have_the_numbers_of_the_language_setting(string catalog)
    {
        var numbers = Catalog(catalog).Languages.ToDictionary(l => l.Code, l => l.Number);
        // The whole dictionary is compared, so an extra language fails just as a missing or
        // misnumbered one does.
        Assert.Equal(new Dictionary<string, int>
        {
            ["tr"] = LanguageNumber.Turkish,
            ["en"] = LanguageNumber.English,
            ["de"] = LanguageNumber.German,
            ["it"] = LanguageNumber.Italian,
            ["fr"] = LanguageNumber.French,
            ["pt"] = LanguageNumber.Portuguese,
        }, numbers);
    }

    [Theory]
    [MemberData(nameof(Catalogs))]
    public void Every_key_has_every_language_with_the_same_placeholders(string catalog)
    {
        var c = Catalog(catalog);
        // The keys of all languages are joined, so a key that only one language has is reported
        // for the others, English included.
        var keys = c.Languages.SelectMany(l => l.Texts.Keys).ToHashSet();
        var english = c.ByCode(TextCatalog.FallbackCode)!;
        var faults = new List<string>();
        foreach (var language in c.Languages)
            foreach (var key in keys.Order())
            {
                // A blank text counts as missing. Placeholders are compared only if English has
                // the key.
                if (!language.Texts.TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text)) faults.Add($"{language.Code}: {key} missing");
                else if (english.Texts.TryGetValue(key, out var en) && !Placeholders(text).SetEquals(Placeholders(en)))
                    faults.Add($"{language.Code}: {key} has {{{string.Join(",", Placeholders(text))}}}, English {{{string.Join(",", Placeholders(en))}}}");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_key_the_game_names_is_in_the_files_and_every_row_is_named()
    {
        // Only keys written as a literal inside Words.Named are seen; a key held in a variable
        // would not count as named.
        var named = Directory.EnumerateFiles(RepoPaths.Game, "*.cs", SearchOption.AllDirectories)
            .SelectMany(p => NamedKey().Matches(File.ReadAllText(p)).Select(m => m.Groups[1].Value)).ToHashSet();
        var rows = Words.Catalog.ByCode(TextCatalog.FallbackCode)!.Texts.Keys.ToHashSet();
        Assert.Empty(named.Except(rows).Order());
        Assert.Empty(rows.Except(named).Order());
    }

    [Fact]
    public void Every_ad_network_text_has_a_row()
    {
        var english = AdTexts.Languages.ByCode(TextCatalog.FallbackCode)!.Texts;
        // Both sides are sorted, so only the keys matter, not their order.
        Assert.Equal(Enum.GetValues<AdText>().Select(AdTexts.Key).Order(), english.Keys.Order());
    }

    [Theory]
    [InlineData(LanguageNumber.Turkish, "Kapat")]
    [InlineData(LanguageNumber.Portuguese, "Fechar")]
    [InlineData(0, "Close")] // no language stored yet
    public void A_named_text_reads_in_the_stored_language(int language, string expected) =>
        Assert.Equal(expected, Texts.Close.In(language));

    [Fact]
    public void A_formatted_text_fills_its_placeholders_in_every_language() =>
        Assert.All(Words.Catalog.Languages, l => Assert.Contains("1500", Words.Named("Ad.CarBody").Format(1500, 210).In(l.Number)));

    /// <summary>
    /// As a set, the order and repetition of placeholders may differ between languages.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    /// <summary>
    /// Captures the number alone: {0}, {0:N0} and {0,5} all give 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Captures the text between the quotes, such as Ad.CarBody.
    /// </summary>
    [GeneratedRegex(@"Words\.Named\(""([^""]+)""\)")]
    private static partial Regex NamedKey();

}
