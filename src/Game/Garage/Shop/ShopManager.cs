/*
 * Sells cars for the coins kept in PlayerPrefs and records which car is to be driven. The per-car
 * fields are scene data that Entries gathers into one table, and Start, ResetBuy and BuyItem work
 * from that table. BuyItem finds a car by its item code, then selects it if owned, refuses it for
 * lack of coins, or sells and selects it in one transaction. Ownership is asked of CarRoster and
 * the balance is read from PlayerPrefs when needed, so no field here holds a copy. The per-car
 * fields must be filled before Start, which writes a saved flag under each item code.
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
    /// Null until Start fetches it from this object; a sale made before then plays no sound.
    /// </summary>
    public AudioSource? audioSource;
    public ITextHolder? DahiliParaText;
    /// <summary>
    /// Shown when the balance is below the price; may be left unset.
    /// </summary>
    public GameObject? YetersizParaPaneli;

    /// <summary>
    /// The number in these three names is the car's key. GarageShop fills them by reflection under
    /// exactly these names, so they must stay public fields, and a further car needs its own three
    /// plus a row in Entries.
    /// </summary>
    public string Arac1Adi = "";
    public int Arac1Fiyati;
    public GameObject? SatinAlButonu1;

    public string Arac2Adi = "";
    public int Arac2Fiyati;
    public GameObject? SatinAlButonu2;

    /// <summary>
    /// Key 22 stands third, between 2 and 3, here and in Entries, so a key does not tell a car's
    /// position.
    /// </summary>
    public string Arac22Adi = "";
    public int Arac22Fiyati;
    public GameObject? SatinAlButonu22;

    public string Arac3Adi = "";
    public int Arac3Fiyati;
    public GameObject? SatinAlButonu3;

    public string Arac4Adi = "";
    public int Arac4Fiyati;
    public GameObject? SatinAlButonu4;

    public string Arac5Adi = "";
    public int Arac5Fiyati;
    public GameObject? SatinAlButonu5;

    public string Arac6Adi = "";
    public int Arac6Fiyati;
    public GameObject? SatinAlButonu6;

    public string Arac7Adi = "";
    public int Arac7Fiyati;
    public GameObject? SatinAlButonu7;

    public string Arac8Adi = "";
    public int Arac8Fiyati;
    public GameObject? SatinAlButonu8;

    public string Arac9Adi = "";
    public int Arac9Fiyati;
    public GameObject? SatinAlButonu9;

    public string Arac10Adi = "";
    public int Arac10Fiyati;
    public GameObject? SatinAlButonu10;

    public string Arac11Adi = "";
    public int Arac11Fiyati;
    public GameObject? SatinAlButonu11;

    public string Arac12Adi = "";
    public int Arac12Fiyati;
    public GameObject? SatinAlButonu12;

    public string Arac13Adi = "";
    public int Arac13Fiyati;
    public GameObject? SatinAlButonu13;

    public string Arac14Adi = "";
    public int Arac14Fiyati;
    public GameObject? SatinAlButonu14;

    public string Arac15Adi = "";
    public int Arac15Fiyati;
    public GameObject? SatinAlButonu15;

    public string Arac16Adi = "";
    public int Arac16Fiyati;
    public GameObject? SatinAlButonu16;

    /// <summary>
    /// Revealed by SelectCurrentCar; nothing in this class hides it again.
    /// </summary>
    public GameObject? PlayBtn;

    /// <summary>One car of the roster as the shop's scene data describes it.</summary>
    internal readonly record struct ShopEntry(int KeyNumber, string ItemCode, int Price, GameObject? BuyButton);

    /// <summary>The 17 cars in roster order.</summary>
    internal ShopEntry[] Entries() =>
    [
        new(1, Arac1Adi, Arac1Fiyati, SatinAlButonu1),
        new(2, Arac2Adi, Arac2Fiyati, SatinAlButonu2),
        new(22, Arac22Adi, Arac22Fiyati, SatinAlButonu22),
        new(3, Arac3Adi, Arac3Fiyati, SatinAlButonu3),
        new(4, Arac4Adi, Arac4Fiyati, SatinAlButonu4),
        new(5, Arac5Adi, Arac5Fiyati, SatinAlButonu5),
        new(6, Arac6Adi, Arac6Fiyati, SatinAlButonu6),
        new(7, Arac7Adi, Arac7Fiyati, SatinAlButonu7),
        new(8, Arac8Adi, Arac8Fiyati, SatinAlButonu8),
        new(9, Arac9Adi, Arac9Fiyati, SatinAlButonu9),
        new(10, Arac10Adi, Arac10Fiyati, SatinAlButonu10),
        new(11, Arac11Adi, Arac11Fiyati, SatinAlButonu11),
        new(12, Arac12Adi, Arac12Fiyati, SatinAlButonu12),
        new(13, Arac13Adi, Arac13Fiyati, SatinAlButonu13),
        new(14, Arac14Adi, Arac14Fiyati, SatinAlButonu14),
        new(15, Arac15Adi, Arac15Fiyati, SatinAlButonu15),
        new(16, Arac16Adi, Arac16Fiyati, SatinAlButonu16),
    ];

    /// <summary>
    /// A later shop replaces an earlier one. On an object that has never been active this does not
    /// run, so callers should use Find instead of reading instance.
    /// </summary>
    protected override void Awake() => instance = this;

    /// <summary>The registered shop, or the scene's shop that has not been shown yet.</summary>
    public static ShopManager? Find() =>
        EngineObject.IsAlive(instance) ? instance : GameObject.FindObjectOfType<ShopManager>(includeInactive: true);

    /// <summary>
    /// Zeroes the item code flags at each start, owned cars included, so they are no lasting record
    /// of a purchase. The buttons are then hidden by what CarRoster reports.
    /// </summary>
    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        foreach (var e in Entries()) PlayerPrefs.SetInt(e.ItemCode, 0);
        ResetBuy();
    }

    protected override void Update()
    {
        // Read again each frame, so coins gained or spent elsewhere appear without any
        // notification. Unlike card prices, the number is not grouped: 12500 stays 12500.
        if (DahiliParaText != null)
            DahiliParaText.text = PlayerPrefs.GetInt(PrefKeys.DahiliPara).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the buy button of every owned car; never shows one.</summary>
    public void ResetBuy()
    {
        foreach (var e in Entries())
            if (CarRoster.IsOwned(e.KeyNumber)) e.BuyButton?.SetActive(false);
    }

    /// <summary>
    /// Ends in one of four ways: an unknown code does nothing, an owned car is selected free of
    /// charge, a short balance opens the panel, and otherwise the car is sold.
    /// </summary>
    public void BuyItem(string itemCode)
    {
        // The match is case-sensitive; if two cars shared a code, the first in Entries order would
        // be taken.
        var found = Entries().Where(e => string.Equals(e.ItemCode, itemCode, StringComparison.Ordinal)).Take(1).ToArray();
        if (found.Length == 0) return;
        var car = found[0];
        // An owned car is never charged twice: its code only selects it.
        if (CarRoster.IsOwned(car.KeyNumber))
        {
            SelectBought(car);
            return;
        }
        // A balance equal to the price is enough: 5000 coins buy a car priced 5000 and leave 0.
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
            PlayerPrefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
            // Selecting inside the transaction makes the choice of car part of the same commit as
            // the payment.
            SelectBought(car);
            // Reached only if the writes above succeeded; an exception leaves the block without a
            // commit.
            tx.Commit();
        }
        // The offer goes and the chime plays only once the sale is committed.
        car.BuyButton?.SetActive(false);
        audioSource?.PlayOneShot(SatinAlmaSesi, 0.7f);
        Debug.Log("Kalan Paranız: " + balance.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes the number that CarNumbers.SelectedCarOf derives from a key, not the key itself.
    /// Ownership is not checked here, so that is up to the caller.
    /// </summary>
    public void SelectCurrentCar(int NbrCarSelect)
    {
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, NbrCarSelect);
        PlayBtn?.SetActive(true);
    }

    /// <summary>
    /// Writes both records of the choice, the roster's flags by key and CurrentSelectedCar by
    /// converted number, so they name the same car. For an owned car BuyItem calls it without
    /// opening a transaction.
    /// </summary>
    private void SelectBought(ShopEntry car)
    {
        CarRoster.WriteSelectionFlags(car.KeyNumber);
        SelectCurrentCar(CarNumbers.SelectedCarOf(car.KeyNumber));
    }
}
