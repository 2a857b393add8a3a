using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Gallery;

/// <summary>The car-select gallery: selects whatever car it shows, and offers play only for owned cars.</summary>
public sealed class ArabaGaleriUI : Behaviour
{
    public GameObject? YetersizParaPaneli;
    public GameObject? PlayBtn;
    public int selection;
    public List<GameObject> models = new();

    // the owned car shown last: where browsing returns to once it leaves a car not owned on display
    private int _lastOwned = -1;

    protected override void Start() => ShowOwnedCar();

    /// <summary>Shows a model wearing what is saved for it now (the showroom may have changed it since it started).</summary>
    public void Show(int slot)
    {
        // An out-of-range slot or an empty entry shows nothing.
        if (slot < 0 || slot >= models.Count || models[slot] == null) return;
        models[slot].SetActive(true);
        models[slot].GetComponent<CarCustomization>()?.RefreshCar();
    }

    public void CheckPlayBtn()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.VexaSatinAlindimi(1))) PlayerPrefs.SetInt(PrefKeys.VexaSatinAlindimi(1), 1);
        int keyNumber = CarNumbers.KeyNumberOf(selection + 1);
        bool owned = keyNumber > 0 && CarRoster.IsOwned(keyNumber);
        if (owned) _lastOwned = selection;
        PlayBtn?.SetActive(owned);
        AutoSelectCar();
    }

    /// <summary>
    /// Also runs for cars that are not owned; only the play button depends on ownership.
    /// </summary>
    public void AutoSelectCar() => GetComponent<ArabaSecimi>()?.SelectSlot(selection);

    public void SonrakiAraba() => Step(GallerySlots.Next(selection, models.Count));
    public void OncekiAraba() => Step(GallerySlots.Previous(selection, models.Count));

    /// <summary>Steps to the selected car when owned, else the owned car shown last, else the first owned car, and selects it.</summary>
    public void ShowOwnedCar()
    {
        if (models.Count == 0) return;
        foreach (var m in models) m?.SetActive(false);
        selection = PlayGate.OwnedStartSlot(models.Count, _lastOwned);
        Show(selection);
        CheckPlayBtn();
    }

    public void YetersizParaPaneliKapat() => YetersizParaPaneli?.SetActive(false);

    private void Step(int slot)
    {
        if (models.Count == 0) return;
        models[selection]?.SetActive(false);
        selection = slot;
        Show(selection);
        CheckPlayBtn();
    }
}
