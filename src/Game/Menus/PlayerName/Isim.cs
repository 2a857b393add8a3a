using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.PlayerName;

/// <summary>The player-name screen: shows the stored name and stores a new one.</summary>
public sealed class Isim : Behaviour
{
    /// <summary>Shows the stored name.</summary>
    public ITextHolder? IsimGoster;

    /// <summary>The name input.</summary>
    public ITextHolder? IsimVarible;

    protected override void Start()
    {
        Ui.ShowTyped(IsimGoster, PlayerPrefs.GetString(PrefKeys.OyuncuAdi));
    }

    public void IsimOnayla()
    {
        PlayerPrefs.SetString(PrefKeys.OyuncuAdi, IsimVarible?.text ?? "");
        SceneManager.LoadScene("Menu");
    }
}
