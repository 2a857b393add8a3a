using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Roster;

/// <summary>The car selector: makes a car of the roster the one the player drives, owned or not.</summary>
public sealed class ArabaSecimi : Behaviour
{
    public AudioClip? SatinAlmaSesi;
    public AudioSource? audioSource;

    public GameObject? ArabaVexa1;
    public GameObject? Vexa1SatinAlButon;
    public GameObject? Vexa1Secili;

    public GameObject? ArabaVexa2;
    public GameObject? Vexa2SatinAlButon;
    public GameObject? Vexa2Secili;

    public GameObject? ArabaVexa2offroad;
    public GameObject? Vexa22SatinAlButon;
    public GameObject? Vexa22Secili;

    public GameObject? ArabaVexa3;
    public GameObject? Vexa3SatinAlButon;
    public GameObject? Vexa3Secili;

    public GameObject? ArabaVexa4;
    public GameObject? Vexa4SatinAlButon;
    public GameObject? Vexa4Secili;

    public GameObject? ArabaVexa5;
    public GameObject? Vexa5SatinAlButon;
    public GameObject? Vexa5Secili;

    public GameObject? ArabaVexa6;
    public GameObject? Vexa6SatinAlButon;
    public GameObject? Vexa6Secili;

    public GameObject? ArabaVexa7;
    public GameObject? Vexa7SatinAlButon;
    public GameObject? Vexa7Secili;

    public GameObject? ArabaVexa8;
    public GameObject? Vexa8SatinAlButon;
    public GameObject? Vexa8Secili;

    public GameObject? ArabaVexa9;
    public GameObject? Vexa9SatinAlButon;
    public GameObject? Vexa9Secili;

    public GameObject? ArabaVexa10;
    public GameObject? Vexa10SatinAlButon;
    public GameObject? Vexa10Secili;

    public GameObject? ArabaVexa11;
    public GameObject? Vexa11SatinAlButon;
    public GameObject? Vexa11Secili;

    public GameObject? ArabaVexa12;
    public GameObject? Vexa12SatinAlButon;
    public GameObject? Vexa12Secili;

    public GameObject? ArabaVexa13;
    public GameObject? Vexa13SatinAlButon;
    public GameObject? Vexa13Secili;

    public GameObject? ArabaVexa14;
    public GameObject? Vexa14SatinAlButon;
    public GameObject? Vexa14Secili;

    public GameObject? ArabaVexa15;
    public GameObject? Vexa15SatinAlButon;
    public GameObject? Vexa15Secili;

    public GameObject? ArabaVexa16;
    public GameObject? Vexa16SatinAlButon;
    public GameObject? Vexa16Secili;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    public void Vexa1Sec() => Select(1);
    public void Vexa2Sec() => Select(2);
    public void Vexa2offroadSec() => Select(22);
    public void Vexa3Sec() => Select(3);
    public void Vexa4Sec() => Select(4);
    public void Vexa5Sec() => Select(5);
    public void Vexa6Sec() => Select(6);
    public void Vexa7Sec() => Select(7);
    public void Vexa8Sec() => Select(8);
    public void Vexa9Sec() => Select(9);
    public void Vexa10Sec() => Select(10);
    public void Vexa11Sec() => Select(11);
    public void Vexa12Sec() => Select(12);
    public void Vexa13Sec() => Select(13);
    public void Vexa14Sec() => Select(14);
    public void Vexa15Sec() => Select(15);
    public void Vexa16Sec() => Select(16);

    /// <summary>Runs the selection operation of a gallery slot; a slot outside the roster selects nothing.</summary>
    public void SelectSlot(int slot)
    {
        if (slot < 0 || slot >= CarListings.All.Count) return;
        Select(CarListings.All[slot].KeyNumber);
    }

    public void SelectCurrentCar(int NbrCarSelect) => PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, NbrCarSelect);

    private void Select(int keyNumber)
    {
        audioSource?.PlayOneShot(SatinAlmaSesi, 0.7f);
        CarRoster.WriteSelectionFlags(keyNumber);
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinSecildimi, 1);
        SelectCurrentCar(CarNumbers.SelectedCarOf(keyNumber));
    }
}
