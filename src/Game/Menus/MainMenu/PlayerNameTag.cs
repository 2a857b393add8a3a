using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The menu's player-name button shows the stored name, exactly as typed; with none it keeps its caption.</summary>
public sealed class PlayerNameTag : Behaviour
{
    public Engine.UI.Text? label;
    public Words caption = MenuTexts.PlayerName;

    private string? _shown;

    // After the caption's own translation has run, and again whenever the name changes.
    protected override void LateUpdate()
    {
        if (label == null) return;
        string name = PlayerPrefs.GetString(PrefKeys.OyuncuAdi).Trim();
        string text = name.Length > 0 ? name : caption.In(PlayerPrefs.GetInt(PrefKeys.DilAyari));
        if (text == _shown) return;
        _shown = text;
        Ui.ShowTyped(label, text);
    }
}
