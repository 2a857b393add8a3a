using Vexa.Engine;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Roster;

namespace Vexa.Game.Garage.Gallery;

/// <summary>The showroom gallery: shows the car to customize, keeps it inert, and never changes the car selected for play.</summary>
public sealed class ArabaGaleri : Behaviour
{
    // Kept per runtime, so parallel games (tests) never see each other's.
    public static ArabaGaleri? instance { get => Single<ArabaGaleri>.Instance; set => Single<ArabaGaleri>.Instance = value; }

    public GameObject? YetersizParaPaneli;
    public int selection;
    public List<GameObject> models = new();
    public GameObject? CurrentCar;

    protected override void Awake()
    {
        instance = this;
        SelectFirstCar();
    }

    public void SelectFirstCar()
    {
        foreach (var m in models)
        {
            m?.SetActive(false);
            VehicleInert.MakeInert(m);
        }
        // With no models, CurrentCar and selection keep their values.
        if (models.Count == 0) return;
        selection = GallerySlots.StartSlot(models.Count);
        Show(refresh: false);
    }

    public void SonrakiAraba() => StepTo(GallerySlots.Next(selection, models.Count), refresh: false);

    public void OncekiAraba() => StepTo(GallerySlots.Previous(selection, models.Count), refresh: true);

    /// <summary>Shows the car of a showroom slot (0 … 16); a slot the gallery does not hold is ignored.</summary>
    public void ShowSlot(int slot)
    {
        if (slot >= 0 && slot < models.Count && slot != selection) StepTo(slot, refresh: true);
    }

    public void YetersizParaPaneliKapat() => YetersizParaPaneli?.SetActive(false);

    private void StepTo(int slot, bool refresh)
    {
        if (models.Count == 0) return;
        // The old model is hidden while selection still points at it; changing selection first
        // would leave it visible.
        models[selection]?.SetActive(false);
        selection = slot;
        Show(refresh);
    }

    private void Show(bool refresh)
    {
        CurrentCar = models[selection];
        CurrentCar?.SetActive(true);
        if (refresh) ItemView.Car?.RefreshCar();
        // Repeated after activation and any refresh, so the shown car ends up inert.
        VehicleInert.MakeInert(CurrentCar);
    }
}
