/*
 * Holds one offer per car and carries out purchases against the saved preferences. Shop cards and
 * the gallery's CarOffer both call BuyItem with an item code; it selects a car already owned,
 * refuses when the coins are short, or else pays, marks the car owned and selects it in one
 * transaction. Ownership is asked of CarRoster, not of the offers. Awake registers the shop as the
 * current instance, Start fetches the audio source and hides the strips of owned cars, and Update
 * keeps the balance text current.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Shop;

/// <summary>The car shop: sells a car for coins, hides the buy buttons of owned cars, shows the balance.</summary>
public sealed class ShopManager : Behaviour
{
    // Kept per runtime, so parallel games (tests) never see each other's.
    public static ShopManager? instance { get => Single<ShopManager>.Instance; set => Single<ShopManager>.Instance = value; }

    public AudioClip? SatinAlmaSesi;
    /// <summary>
    /// Null until Start has run. A purchase made through CarOffer before the shop was first shown
    /// therefore goes through without a sound.
    /// </summary>
    public AudioSource? audioSource;
    public ITextHolder? DahiliParaText;
    /// <summary>
    /// Optional: without a panel, a refused purchase only writes to the log.
    /// </summary>
    public GameObject? YetersizParaPaneli;

    /// <summary>The cars on sale in roster order: item code and price from the listing unless the scene sets others.</summary>
    public IReadOnlyList<ShopOffer> Offers { get; } =
        [.. CarListings.InRosterOrder.Select(l => new ShopOffer(l.KeyNumber) { ItemCode = l.ItemCode, Price = l.Price })];

    /// <summary>The offer of a key number; the roster has every one of <see cref="CarRoster.KeyNumbers"/>.</summary>
    public ShopOffer Offer(int keyNumber) => Offers.First(o => o.KeyNumber == keyNumber);

    // The scene's fields by key number, as views over the offers.

    public string Arac1Adi { get => Offer(1).ItemCode; set => Offer(1).ItemCode = value; }
    /// <summary>
    /// Reads and writes the same ShopOffer that BuyItem charges from, so a price set here is the
    /// price paid. The card's label is written once when it is built and does not follow a later
    /// change.
    /// </summary>
    public int Arac1Fiyati { get => Offer(1).Price; set => Offer(1).Price = value; }
    public GameObject? SatinAlButonu1 { get => Offer(1).BuyButton; set => Offer(1).BuyButton = value; }

    public string Arac2Adi { get => Offer(2).ItemCode; set => Offer(2).ItemCode = value; }
    public int Arac2Fiyati { get => Offer(2).Price; set => Offer(2).Price = value; }
    public GameObject? SatinAlButonu2 { get => Offer(2).BuyButton; set => Offer(2).BuyButton = value; }

    /// <summary>
    /// Key numbers have a gap: these views cover 1 to 16 and 22, 17 in all. A key number is
    /// therefore no index into Offers and has to go through Offer.
    /// </summary>
    public string Arac22Adi { get => Offer(22).ItemCode; set => Offer(22).ItemCode = value; }
    public int Arac22Fiyati { get => Offer(22).Price; set => Offer(22).Price = value; }
    public GameObject? SatinAlButonu22 { get => Offer(22).BuyButton; set => Offer(22).BuyButton = value; }

    public string Arac3Adi { get => Offer(3).ItemCode; set => Offer(3).ItemCode = value; }
    public int Arac3Fiyati { get => Offer(3).Price; set => Offer(3).Price = value; }
    public GameObject? SatinAlButonu3 { get => Offer(3).BuyButton; set => Offer(3).BuyButton = value; }

    public string Arac4Adi { get => Offer(4).ItemCode; set => Offer(4).ItemCode = value; }
    public int Arac4Fiyati { get => Offer(4).Price; set => Offer(4).Price = value; }
    public GameObject? SatinAlButonu4 { get => Offer(4).BuyButton; set => Offer(4).BuyButton = value; }

    public string Arac5Adi { get => Offer(5).ItemCode; set => Offer(5).ItemCode = value; }
    public int Arac5Fiyati { get => Offer(5).Price; set => Offer(5).Price = value; }
    public GameObject? SatinAlButonu5 { get => Offer(5).BuyButton; set => Offer(5).BuyButton = value; }

    public string Arac6Adi { get => Offer(6).ItemCode; set => Offer(6).ItemCode = value; }
    public int Arac6Fiyati { get => Offer(6).Price; set => Offer(6).Price = value; }
    public GameObject? SatinAlButonu6 { get => Offer(6).BuyButton; set => Offer(6).BuyButton = value; }

    public string Arac7Adi { get => Offer(7).ItemCode; set => Offer(7).ItemCode = value; }
    public int Arac7Fiyati { get => Offer(7).Price; set => Offer(7).Price = value; }
    public GameObject? SatinAlButonu7 { get => Offer(7).BuyButton; set => Offer(7).BuyButton = value; }

    public string Arac8Adi { get => Offer(8).ItemCode; set => Offer(8).ItemCode = value; }
    public int Arac8Fiyati { get => Offer(8).Price; set => Offer(8).Price = value; }
    public GameObject? SatinAlButonu8 { get => Offer(8).BuyButton; set => Offer(8).BuyButton = value; }

    public string Arac9Adi { get => Offer(9).ItemCode; set => Offer(9).ItemCode = value; }
    public int Arac9Fiyati { get => Offer(9).Price; set => Offer(9).Price = value; }
    public GameObject? SatinAlButonu9 { get => Offer(9).BuyButton; set => Offer(9).BuyButton = value; }

    public string Arac10Adi { get => Offer(10).ItemCode; set => Offer(10).ItemCode = value; }
    public int Arac10Fiyati { get => Offer(10).Price; set => Offer(10).Price = value; }
    public GameObject? SatinAlButonu10 { get => Offer(10).BuyButton; set => Offer(10).BuyButton = value; }

    public string Arac11Adi { get => Offer(11).ItemCode; set => Offer(11).ItemCode = value; }
    public int Arac11Fiyati { get => Offer(11).Price; set => Offer(11).Price = value; }
    public GameObject? SatinAlButonu11 { get => Offer(11).BuyButton; set => Offer(11).BuyButton = value; }

    public string Arac12Adi { get => Offer(12).ItemCode; set => Offer(12).ItemCode = value; }
    public int Arac12Fiyati { get => Offer(12).Price; set => Offer(12).Price = value; }
    public GameObject? SatinAlButonu12 { get => Offer(12).BuyButton; set => Offer(12).BuyButton = value; }

    public string Arac13Adi { get => Offer(13).ItemCode; set => Offer(13).ItemCode = value; }
    public int Arac13Fiyati { get => Offer(13).Price; set => Offer(13).Price = value; }
    public GameObject? SatinAlButonu13 { get => Offer(13).BuyButton; set => Offer(13).BuyButton = value; }

    public string Arac14Adi { get => Offer(14).ItemCode; set => Offer(14).ItemCode = value; }
    public int Arac14Fiyati { get => Offer(14).Price; set => Offer(14).Price = value; }
    public GameObject? SatinAlButonu14 { get => Offer(14).BuyButton; set => Offer(14).BuyButton = value; }

    public string Arac15Adi { get => Offer(15).ItemCode; set => Offer(15).ItemCode = value; }
    public int Arac15Fiyati { get => Offer(15).Price; set => Offer(15).Price = value; }
    public GameObject? SatinAlButonu15 { get => Offer(15).BuyButton; set => Offer(15).BuyButton = value; }

    public string Arac16Adi { get => Offer(16).ItemCode; set => Offer(16).ItemCode = value; }
    public int Arac16Fiyati { get => Offer(16).Price; set => Offer(16).Price = value; }
    public GameObject? SatinAlButonu16 { get => Offer(16).BuyButton; set => Offer(16).BuyButton = value; }

    /// <summary>
    /// Switched on by SelectCurrentCar; nothing in this class switches it off again.
    /// </summary>
    public GameObject? PlayBtn;

    /// <summary>
    /// The shop that woke last is the registered one. Until then Find has to search the scene,
    /// inactive objects included.
    /// </summary>
    protected override void Awake() => instance = this;

    /// <summary>The registered shop, or the scene's shop that has not been shown yet.</summary>
    public static ShopManager? Find() =>
        EngineObject.IsAlive(instance) ? instance : GameObject.FindObjectOfType<ShopManager>(includeInactive: true);

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        // Clears the item-code entries at every start, before any purchase made in this window.
        // They do not record ownership across starts; CarRoster.IsOwned is what decides that.
        foreach (var o in Offers) PlayerPrefs.SetInt(o.ItemCode, 0);
        ResetBuy();
    }

    protected override void Update()
    {
        // Read anew every frame, so coins earned or spent anywhere appear without a notification.
        // The digits are not grouped: 15000 shows as "15000", unlike the prices on the cards.
        if (DahiliParaText != null)
            DahiliParaText.text = PlayerPrefs.GetInt(PrefKeys.DahiliPara).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the buy button of every owned car; never shows one.</summary>
    public void ResetBuy()
    {
        foreach (var o in Offers)
            if (CarRoster.IsOwned(o.KeyNumber)) o.BuyButton?.SetActive(false);
    }

    /// <summary>
    /// Handles a click on a buy button, for the shop's cards and the gallery alike. It returns
    /// nothing, so a caller that needs the outcome asks CarRoster.IsOwned afterwards, as
    /// CarOffer.Buy does.
    /// </summary>
    public void BuyItem(string itemCode)
    {
        // The match is exact and case-sensitive, and the first offer wins if two share a code. A
        // code that matches none ends the call with no message.
        var found = Offers.Where(o => string.Equals(o.ItemCode, itemCode, StringComparison.Ordinal)).Take(1).ToArray();
        if (found.Length == 0) return;
        var car = found[0];
        // An owned car is never charged twice: its code only selects it.
        if (CarRoster.IsOwned(car.KeyNumber))
        {
            SelectBought(car);
            return;
        }
        // Having exactly the price is enough: 500 coins buy a car for 500 and leave 0. Past this
        // check the subtraction below cannot go negative for a price of zero or more.
        if (PlayerPrefs.GetInt(PrefKeys.DahiliPara) < car.Price)
        {
            Debug.Log("Yetersiz Para");
            YetersizParaPaneli?.SetActive(true);
            return;
        }
        // The coins and the car land together: never the price paid without the car owned.
        int balance = PlayerPrefs.GetInt(PrefKeys.DahiliPara) - car.Price;
        using (var tx = PlayerPrefs.BeginTransaction())
        {
            PlayerPrefs.SetInt(PrefKeys.DahiliPara, balance);
            PlayerPrefs.SetInt(car.ItemCode, 1);
            PlayerPrefs.SetInt(PrefKeys.VexaSatinAlindimi(car.KeyNumber), 1);
            // This key takes no car number, so it is one entry shared by all cars, unlike the key
            // on the line before.
            PlayerPrefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
            // Selecting inside the transaction puts the selection flags and the current car in the
            // same commit as the payment. Moved after Commit, a failure in between could leave a
            // car bought but not selected.
            SelectBought(car);
            // Has to follow the last write; an exception before it leaves the block without
            // committing.
            tx.Commit();
        }
        // The strip disappears and the chime plays only after the commit, so neither announces a
        // purchase that failed to save.
        car.BuyButton?.SetActive(false);
        audioSource?.PlayOneShot(SatinAlmaSesi, 0.7f);
        Debug.Log("Kalan Paranız: " + balance.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Stores the number as given and does not check ownership. It expects the selected-car number,
    /// which SelectBought derives from the key number through CarNumbers.SelectedCarOf, not the key
    /// number itself.
    /// </summary>
    public void SelectCurrentCar(int NbrCarSelect)
    {
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, NbrCarSelect);
        PlayBtn?.SetActive(true);
    }

    /// <summary>
    /// Shared by a new purchase and by a click on a car already owned. Both records are written
    /// together, the roster's selection flags and the current car number, so they name the same
    /// car.
    /// </summary>
    private void SelectBought(ShopOffer car)
    {
        CarRoster.WriteSelectionFlags(car.KeyNumber);
        SelectCurrentCar(CarNumbers.SelectedCarOf(car.KeyNumber));
    }
}
