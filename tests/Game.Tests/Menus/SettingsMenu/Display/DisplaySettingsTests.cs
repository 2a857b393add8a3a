/*
 * Checks that the interface scale and the text size reach both the preferences and the UI system,
 * when chosen on the page and when read back on load. Percentages become factors, so 125 gives
 * 1.25. Pages builds and loads the scene with both components, so stored values have to be written
 * before it is called.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu.Display;

/// <summary>The interface scale and the text size: stored, applied at once, damaged values read sanely.</summary>
public sealed class DisplaySettingsTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UISystem Ui => UISystem.Of(_f.Runtime);

    private (DisplaySettings Display, AccessSettings Access) Pages()
    {
        _f.Scene("Scene", _ =>
        {
            var go = new GameObject("Settings");
            go.AddComponent<DisplaySettings>();
            go.AddComponent<AccessSettings>();
        });
        _f.Load("Scene");
        _f.Frames(1);
        return (GameObject.FindObjectOfType<DisplaySettings>()!, GameObject.FindObjectOfType<AccessSettings>()!);
    }

    [Fact]
    public void A_chosen_scale_and_text_size_are_stored_and_reach_the_canvases_at_once()
    {
        // Auto works out its factor from the screen size, so the size is fixed first; 3840 by 2160
        // gives the 3 expected below.
        Screen.SetHeadlessSize(3840, 2160);
        var (display, access) = Pages();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Assert.Equal(3f, canvas.scaleFactor, 3); // Auto: as large as the layout fits

        display.SetInterfaceScale(125);
        access.SetTextSize(150);
        Assert.Equal(125, _f.Prefs.GetInt(PrefKeys.InterfaceScale));
        Assert.Equal(1.25f, canvas.scaleFactor, 3);
        Assert.Equal(1.5f, Ui.TextScale);

        display.SetInterfaceScale(InterfaceSize.Auto);
        Assert.Equal(3f, canvas.scaleFactor, 3);
        display.SetInterfaceScale(90); // not offered: nothing changes
        Assert.Equal(InterfaceSize.Auto, _f.Prefs.GetInt(PrefKeys.InterfaceScale));
    }

    [Theory]
    // stored scale, stored text size -> applied scale (null = Auto), text scale
    [InlineData(150, 125, 1.5f, 1.25f)]
    [InlineData(90, 100, null, 1f)]
    [InlineData(-5, 999, null, 1f)]
    [InlineData(0, 0, null, 1f)]
    public void Stored_choices_are_applied_when_the_page_wakes_and_damaged_ones_read_as_the_defaults(int scale, int text, float? applied, float textScale)
    {
        _f.Prefs.SetInt(PrefKeys.InterfaceScale, scale);
        _f.Prefs.SetInt(PrefKeys.TextSize, text);
        // The returned pages are not needed, since loading the scene is what applies the stored
        // values.
        Pages();
        // Auto reads as null here, whereas a canvas's scaleFactor holds the number worked out from
        // it. The stored 90 is not an offered scale, so it ends as null too.
        Assert.Equal(applied, Ui.InterfaceScale);
        Assert.Equal(textScale, Ui.TextScale);
    }
}
