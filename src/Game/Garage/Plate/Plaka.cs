using System.Globalization;
using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Plate;

/// <summary>The licence plate: asked for once, stored under "plaka", shown on the plates and as the player's name.</summary>
public sealed class Plaka : Behaviour
{
    public ITextHolder? PlakaGoster;
    public ITextHolder? PlakaGoster2;
    public ITextHolder? PlakaVarible;
    public ITextHolder? PlayerName;
    public GameObject? PlakaPopup;

    /// <summary>
    /// The entry opens on the plate the car wears; before any plate was chosen it offers the player's name,
    /// since the plate is the name other drivers see online.
    /// </summary>
    protected override void OnEnable()
    {
        if (PlakaVarible == null) return;
        PlakaVarible.text = PlayerPrefs.HasKey(PrefKeys.Plaka) ? PlayerPrefs.GetString(PrefKeys.Plaka) : PlayerPrefs.GetString(PrefKeys.OyuncuAdi);
    }

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.Plaka) && PlakaPopup != null) PlakaPopup.SetActive(true);
        ApplyName();
    }

    public void ApplyName()
    {
        string plate = PlayerPrefs.GetString(PrefKeys.Plaka);
        foreach (var holder in new[] { PlakaGoster, PlakaGoster2, PlayerName }) Ui.ShowTyped(holder, plate);
    }

    public void PlakaOnayla()
    {
        string typed = PlakaVarible?.text ?? "";
        if (typed.Length == 0 || typed == " ")
            typed = "Player" + Random.Shared.Next(0, 100000).ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(PrefKeys.Plaka, typed);
        ApplyName();
        PlakaPopup?.SetActive(false);
    }
}
