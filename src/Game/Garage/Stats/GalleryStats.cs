using Vexa.Engine;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.State;

namespace Vexa.Game.Garage.Stats;

/// <summary>Keeps the car selection's stats panel on the car the gallery shows.</summary>
public sealed class GalleryStats : Behaviour
{
    public ArabaGaleriUI? gallery;
    public CarStatsPanel? panel;
    private int _shown = -1;

    // Browsing selects each car shown, so the markers keep the car that was selected when the screen opened.
    protected override void OnEnable()
    {
        _shown = -1;
        if (panel != null) panel.compareWith = Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
    }

    protected override void Update()
    {
        if (gallery == null || panel == null || gallery.selection == _shown) return;
        _shown = gallery.selection;
        panel.Show(_shown + 1);
    }
}
