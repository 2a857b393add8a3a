/*
 * Makes a roster car the one to be driven by writing the choice to PlayerPrefs. The per-car
 * methods and SelectSlot all end in the private Select, which plays a sound, rewrites the one-hot
 * flags through CarRoster, marks that a selection was made and stores the selected-car number that
 * PlayGate reads. Two numberings meet here: key numbers (1 to 16, and 22 for the off-road car)
 * name the flags, while the stored number is gallery slot + 1. Ownership is not checked on this
 * path; PlayGate looks at that separately. The scene objects are kept in Cars, and the named
 * properties only forward to it.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Roster;

/// <summary>The car selector: makes a car of the roster the one the player drives, owned or not.</summary>
public sealed class ArabaSecimi : Behaviour
{
    /// <summary>
    /// Select plays this clip for every selection, whether or not the car is owned.
    /// </summary>
    public AudioClip? SatinAlmaSesi;
    /// <summary>
    /// Start replaces whatever was assigned here with the component on this same object; while it
    /// is null, selecting still works but is silent.
    /// </summary>
    public AudioSource? audioSource;

    /// <summary>Each car of the listing in roster order, with the objects the scene gives it (the selection reads none of them).</summary>
    public IReadOnlyList<SelectorCar> Cars { get; } = [.. CarListings.InRosterOrder.Select(l => new SelectorCar(l.KeyNumber))];

    /// <summary>
    /// Looks up by key number, not by slot or list position, so the off-road car is Car(22). First
    /// throws InvalidOperationException when no car has the number, which means the properties
    /// below depend on their literal key numbers being present in the roster.
    /// </summary>
    public SelectorCar Car(int keyNumber) => Cars.First(c => c.KeyNumber == keyNumber);

    // The scene's fields by key number, as views over the cars.

    public GameObject? ArabaVexa1 { get => Car(1).Display; set => Car(1).Display = value; }
    /// <summary>
    /// Like its neighbours this property has no storage of its own: a value set here is the
    /// BuyButton of the matching entry in Cars, and a change made through Cars shows up here.
    /// </summary>
    public GameObject? Vexa1SatinAlButon { get => Car(1).BuyButton; set => Car(1).BuyButton = value; }
    public GameObject? Vexa1Secili { get => Car(1).SelectedMark; set => Car(1).SelectedMark = value; }

    public GameObject? ArabaVexa2 { get => Car(2).Display; set => Car(2).Display = value; }
    public GameObject? Vexa2SatinAlButon { get => Car(2).BuyButton; set => Car(2).BuyButton = value; }
    public GameObject? Vexa2Secili { get => Car(2).SelectedMark; set => Car(2).SelectedMark = value; }

    /// <summary>
    /// This car goes by two names, "2offroad" and "22", but the three properties share key number
    /// 22. It stands after car 2 because the roster order places it there.
    /// </summary>
    public GameObject? ArabaVexa2offroad { get => Car(22).Display; set => Car(22).Display = value; }
    public GameObject? Vexa22SatinAlButon { get => Car(22).BuyButton; set => Car(22).BuyButton = value; }
    public GameObject? Vexa22Secili { get => Car(22).SelectedMark; set => Car(22).SelectedMark = value; }

    public GameObject? ArabaVexa3 { get => Car(3).Display; set => Car(3).Display = value; }
    public GameObject? Vexa3SatinAlButon { get => Car(3).BuyButton; set => Car(3).BuyButton = value; }
    public GameObject? Vexa3Secili { get => Car(3).SelectedMark; set => Car(3).SelectedMark = value; }

    public GameObject? ArabaVexa4 { get => Car(4).Display; set => Car(4).Display = value; }
    public GameObject? Vexa4SatinAlButon { get => Car(4).BuyButton; set => Car(4).BuyButton = value; }
    public GameObject? Vexa4Secili { get => Car(4).SelectedMark; set => Car(4).SelectedMark = value; }

    public GameObject? ArabaVexa5 { get => Car(5).Display; set => Car(5).Display = value; }
    public GameObject? Vexa5SatinAlButon { get => Car(5).BuyButton; set => Car(5).BuyButton = value; }
    public GameObject? Vexa5Secili { get => Car(5).SelectedMark; set => Car(5).SelectedMark = value; }

    public GameObject? ArabaVexa6 { get => Car(6).Display; set => Car(6).Display = value; }
    public GameObject? Vexa6SatinAlButon { get => Car(6).BuyButton; set => Car(6).BuyButton = value; }
    public GameObject? Vexa6Secili { get => Car(6).SelectedMark; set => Car(6).SelectedMark = value; }

    public GameObject? ArabaVexa7 { get => Car(7).Display; set => Car(7).Display = value; }
    public GameObject? Vexa7SatinAlButon { get => Car(7).BuyButton; set => Car(7).BuyButton = value; }
    public GameObject? Vexa7Secili { get => Car(7).SelectedMark; set => Car(7).SelectedMark = value; }

    public GameObject? ArabaVexa8 { get => Car(8).Display; set => Car(8).Display = value; }
    public GameObject? Vexa8SatinAlButon { get => Car(8).BuyButton; set => Car(8).BuyButton = value; }
    public GameObject? Vexa8Secili { get => Car(8).SelectedMark; set => Car(8).SelectedMark = value; }

    public GameObject? ArabaVexa9 { get => Car(9).Display; set => Car(9).Display = value; }
    public GameObject? Vexa9SatinAlButon { get => Car(9).BuyButton; set => Car(9).BuyButton = value; }
    public GameObject? Vexa9Secili { get => Car(9).SelectedMark; set => Car(9).SelectedMark = value; }

    public GameObject? ArabaVexa10 { get => Car(10).Display; set => Car(10).Display = value; }
    public GameObject? Vexa10SatinAlButon { get => Car(10).BuyButton; set => Car(10).BuyButton = value; }
    public GameObject? Vexa10Secili { get => Car(10).SelectedMark; set => Car(10).SelectedMark = value; }

    public GameObject? ArabaVexa11 { get => Car(11).Display; set => Car(11).Display = value; }
    public GameObject? Vexa11SatinAlButon { get => Car(11).BuyButton; set => Car(11).BuyButton = value; }
    public GameObject? Vexa11Secili { get => Car(11).SelectedMark; set => Car(11).SelectedMark = value; }

    public GameObject? ArabaVexa12 { get => Car(12).Display; set => Car(12).Display = value; }
    public GameObject? Vexa12SatinAlButon { get => Car(12).BuyButton; set => Car(12).BuyButton = value; }
    public GameObject? Vexa12Secili { get => Car(12).SelectedMark; set => Car(12).SelectedMark = value; }

    public GameObject? ArabaVexa13 { get => Car(13).Display; set => Car(13).Display = value; }
    public GameObject? Vexa13SatinAlButon { get => Car(13).BuyButton; set => Car(13).BuyButton = value; }
    public GameObject? Vexa13Secili { get => Car(13).SelectedMark; set => Car(13).SelectedMark = value; }

    public GameObject? ArabaVexa14 { get => Car(14).Display; set => Car(14).Display = value; }
    public GameObject? Vexa14SatinAlButon { get => Car(14).BuyButton; set => Car(14).BuyButton = value; }
    public GameObject? Vexa14Secili { get => Car(14).SelectedMark; set => Car(14).SelectedMark = value; }

    public GameObject? ArabaVexa15 { get => Car(15).Display; set => Car(15).Display = value; }
    public GameObject? Vexa15SatinAlButon { get => Car(15).BuyButton; set => Car(15).BuyButton = value; }
    public GameObject? Vexa15Secili { get => Car(15).SelectedMark; set => Car(15).SelectedMark = value; }

    public GameObject? ArabaVexa16 { get => Car(16).Display; set => Car(16).Display = value; }
    public GameObject? Vexa16SatinAlButon { get => Car(16).BuyButton; set => Car(16).BuyButton = value; }
    public GameObject? Vexa16Secili { get => Car(16).SelectedMark; set => Car(16).SelectedMark = value; }

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    /// <summary>
    /// The number in each of these method names is the key number passed on, except for the
    /// off-road one, which passes 22. A car added to the roster gets no method here by itself, but
    /// SelectSlot reaches it through the listing.
    /// </summary>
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
        // Without this check a slot of -1 or one equal to the roster's size would throw on the
        // indexer below. CarListings.AtSlot clamps instead, which here would select a car nobody
        // asked for.
        if (slot < 0 || slot >= CarListings.All.Count) return;
        Select(CarListings.All[slot].KeyNumber);
    }

    /// <summary>
    /// Stores the number exactly as given, with no range check. It expects slot + 1, not a key
    /// number: passing 22 for the off-road car would store a number that CarNumbers.IsSelectedCar
    /// rejects in a roster of 17.
    /// </summary>
    public void SelectCurrentCar(int NbrCarSelect) => PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, NbrCarSelect);

    private void Select(int keyNumber)
    {
        audioSource?.PlayOneShot(SatinAlmaSesi, 0.7f);
        // Every car's flag is rewritten, so the previous choice is cleared in the same pass:
        // selecting 22 writes 1 for key 22 and 0 for keys 1 to 16.
        CarRoster.WriteSelectionFlags(keyNumber);
        // This is one of the two flags PlayGate.IsOpen requires. The other, ArabaSatinAlindimi, is
        // left alone, so selecting a car does not open play on its own.
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinSecildimi, 1);
        // The key number has to be converted first, because readers take this value as slot + 1. A
        // car in slot 4 is stored as 5, whatever its key number is.
        SelectCurrentCar(CarNumbers.SelectedCarOf(keyNumber));
    }
}
