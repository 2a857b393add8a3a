using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Tests.Kits.Hud;

/// <summary>Every caption of the in-game canvas and the level screen reads in the player's language.</summary>
public sealed class GameTextsTests : IDisposable
{
    // Labels that code fills with numbers, times, codes and the behaviour's own name.
    private static readonly HashSet<string> Values =
        ["Time", "Target", "Total", "Current", "Multiplier", "ParkingCount", "Behaviour", "RearDriveImg", "FrontDriveImg", "AWDDriveImg", "Stars", "Number", "Speed", "Gear", "Unit"];

    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private GameObject[] BuildBoth()
    {
        LevelCellTemplate.Register(_f.Runtime);
        var wiring = InGameCanvas.Build(withStartLight: true);
        var canvas = new GameObject("Menu");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var levels = LevelScreen.Build(canvas.transform);
        levels.SetGameplayType(0);
        // the vehicle package's dashboard and on-screen controls, captioned as the game scene does it
        var dashboard = DashboardView.Build(new GameObject("Dashboard").AddComponent<Dashboard>());
        PackageLabels.Translate(dashboard);
        var controls = MobileControlsLayout.Build();
        PackageLabels.Translate(controls);
        return [wiring.Canvas!, levels.gameObject, dashboard.gameObject, controls.gameObject];
    }

    private static IEnumerable<Text> Texts(GameObject root) =>
        root.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.text.Any(char.IsLetter));

    [Fact]
    public void EveryCaptionCarriesAllSixTranslations()
    {
        var captions = BuildBoth().SelectMany(Texts).Where(t => !Values.Contains(t.gameObject.name)).ToList();
        Assert.True(captions.Count > 40, $"only {captions.Count} captions found");
        foreach (var t in captions)
        {
            var d = t.GetComponent<DilSistemim1>();
            Assert.True(d != null, $"'{t.text}' ({t.gameObject.name}) has no translations");
            for (int lang = LanguageNumber.Turkish; lang <= LanguageNumber.Portuguese; lang++)
                Assert.False(string.IsNullOrWhiteSpace(d!.TextFor(lang)), $"'{t.text}' misses language {lang}");
        }
    }

    [Theory]
    [InlineData(LanguageNumber.Turkish, "BÖLÜM TAMAMLANDI", "BÖLÜM 1", "KİLİTLİ")]
    [InlineData(LanguageNumber.German, "LEVEL GESCHAFFT", "LEVEL 1", "GESPERRT")]
    [InlineData(LanguageNumber.English, "LEVEL COMPLETE", "LEVEL 1", "LOCKED")]
    public void TheScreensReadInTheStoredLanguage(int language, string endTitle, string firstCell, string locked)
    {
        PlayerPrefs.SetInt(PrefKeys.DilAyari, language);
        var roots = BuildBoth();
        foreach (var r in roots) Show(r);
        _f.Frames(2);
        var all = roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
        Assert.Contains(all, t => t.text == endTitle);
        Assert.Contains(all, t => t.text == firstCell);
        Assert.Contains(all, t => t.text == locked);
    }

    /// <summary>Captions take their language when their object first starts; open every screen once.</summary>
    private static void Show(GameObject root)
    {
        root.SetActive(true);
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true)) t.gameObject.SetActive(true);
    }
}

/// <summary>The star strip: a fill of s / 3 shows s whole stars.</summary>
public sealed class StarSpriteTests
{
    [Fact]
    public void EachStarLiesWithinItsOwnThird()
    {
        using var f = new GameFixture();
        var t = StarSprite.Build();
        int third = t.width / StarSprite.Stars;
        for (int s = 0; s < StarSprite.Stars; s++)
        {
            Assert.True(t.GetPixel(s * third + third / 2, t.height / 2).a > 0.9f, $"star {s} has no body");
            for (int y = 0; y < t.height; y++)
                Assert.Equal(0f, t.GetPixel(s * third, y).a); // the cut between stars touches none
        }
        // One point up, the notch between the two lower points down.
        Assert.True(t.GetPixel(third / 2, 10).a > 0.5f && t.GetPixel(third / 2, t.height - 10).a == 0f);
    }
}
