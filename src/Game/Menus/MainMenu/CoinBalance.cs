using System.Globalization;
using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>Shows the coin balance, read from the saved state every frame so every spend and reward shows at once.</summary>
public sealed class CoinBalance : Behaviour
{
    public ITextHolder? label;

    protected override void Update()
    {
        if (label != null) label.text = PlayerPrefs.GetInt(PrefKeys.DahiliPara).ToString("N0", CultureInfo.InvariantCulture);
    }
}
