using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.Pause;
using Vexa.Game.Platform;
namespace Vexa.Game.Driving.Map;

/// <summary>Opens and closes the big map, holding the game like the pause menu while it is open.</summary>
public sealed class BuyukHaritaAcKapat : Behaviour
{
    public GameObject? BuyukHarita;

    public void BuyukHaritayiAc()
    {
        Ui.SetActive(BuyukHarita, true);
        AudioListener.volume = 0f;
        Time.timeScale = PauseMenu.PausedTimeScale;
    }

    public void BuyukHaritayiKapat()
    {
        Ui.SetActive(BuyukHarita, false);
        Time.timeScale = 1f;
        AudioListener.volume = 1f;
    }
}
