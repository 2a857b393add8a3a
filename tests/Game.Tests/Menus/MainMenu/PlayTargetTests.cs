/*
 * Tests PlayTarget twice over: Describe as a pure function of mode, level and language, and the
 * component as it keeps its label in step with the save while the menu runs.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Menus.MainMenu;

/// <summary>The line under PLAY names what a press starts: the stored mode and its level.</summary>
public sealed class PlayTargetTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Levels are stored from zero and shown from one, so 3 reads "LEVEL 4". Free ride shows no
    /// level, an unknown mode such as 7 reads as free ride, and levels 10 and -2 drop the level but
    /// keep the mode's name.
    /// </summary>
    [Theory]
    [InlineData(LevelModes.Ramp, 3, LanguageNumber.English, "RAMPS · LEVEL 4")]
    [InlineData(LevelModes.Parking, 0, LanguageNumber.German, "PARKEN · LEVEL 1")]
    [InlineData(LevelModes.Drift, 9, LanguageNumber.Turkish, "DRİFT · BÖLÜM 10")]
    [InlineData(LevelModes.FreeRide, 5, LanguageNumber.French, "CONDUITE LIBRE")]
    [InlineData(7, 0, LanguageNumber.English, "FREE RIDE")]
    [InlineData(LevelModes.Ramp, 10, LanguageNumber.English, "RAMPS")]
    [InlineData(LevelModes.Parking, -2, LanguageNumber.Portuguese, "ESTACIONAMENTO")]
    public void NamesTheModeAndLevelAStartOpens(int mode, int level, int language, string expected) =>
        Assert.Equal(expected, PlayTarget.Describe(mode, level, language));

    [Fact]
    public void FollowsAModeChosenWhileTheMenuIsOpen()
    {
        _f.Scene("Menu", _ => new GameObject("Play").AddComponent<PlayTarget>().label = new GameObject("Target").AddComponent<Text>());
        // PlayerPrefs is static and reaches this test's save because the fixture made its runtime
        // the current one.
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
        _f.Load("Menu");
        var label = (Text)GameObject.FindObjectOfType<PlayTarget>()!.label!;
        Assert.Equal("FREE RIDE", label.text);

        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), 2);
        // A single frame without a reload: the label has to notice the change by itself.
        _f.Frames(1);
        Assert.Equal("RAMPS · LEVEL 3", label.text);
    }
}
