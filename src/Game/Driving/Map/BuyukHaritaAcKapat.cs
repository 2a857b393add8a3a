using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.Pause;
using Vexa.Game.Platform;
namespace Vexa.Game.Driving.Map;

/// <summary>Opens and closes the big map (its button or the map action), holding the game like the pause menu while it is open.</summary>
public sealed class BuyukHaritaAcKapat : Behaviour
{
    public GameObject? BuyukHarita;

    protected override void Update()
    {
        if (!Input.GetActionDown(InputAction.Map) || BuyukHarita == null) return;
        if (BuyukHarita.activeSelf) BuyukHaritayiKapat();
        // not over the pause menu or a popup that holds the game
        else if (Time.timeScale == 1f) BuyukHaritayiAc();
    }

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
