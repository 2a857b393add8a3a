using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Ads;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Fuel;

/// <summary>
/// The fuel popup: fill the tank for coins (<see cref="RefillPrice"/> from empty, the share of it the missing
/// fuel is) or after a rewarded advert. Opened by an empty tank (with the restart button), at a pump or by the
/// fuel button (with the close button); a full tank needs none.
/// </summary>
public sealed class OutOfFuelPopup : Behaviour, IFuelPopup
{
    /// <summary>Coins for a tank filled from empty.</summary>
    public const int RefillPrice = 200;

    /// <summary>Litres a tank may miss and still count as full.</summary>
    public const float FullWithin = 0.05f;

    public static OutOfFuelPopup? instance { get => Single<OutOfFuelPopup>.Instance; private set => Single<OutOfFuelPopup>.Instance = value; }

    public CarController? activeCarObject;
    public GameObject? IapPopup;
    public bool openedFromPump { get; set; }
    public GameObject? closePopupBtn, restartBtn;

    /// <summary>The advert button and its caption, which says so when no advert is ready.</summary>
    public Button? watchAdBtn;
    public Text? watchAdLabel;
    public Text? titleLabel;
    /// <summary>The pay button's caption: the price of the fuel missing.</summary>
    public Text? payLabel;

    /// <summary>Coins a refill of the active car costs now: the missing share of <see cref="RefillPrice"/>, rounded up.</summary>
    public int price => ActiveCar() is { } car ? PriceFor(car.fuelTank, car.fuelTankCapacity) : RefillPrice;

    public static int PriceFor(float tank, float capacity)
    {
        if (capacity <= 0f) return 0;
        float missing = Math.Clamp(capacity - tank, 0f, capacity);
        return missing <= FullWithin ? 0 : (int)MathF.Ceiling(RefillPrice * missing / capacity);
    }

    /// <summary>The active player car's tank is full: the pump and the fuel button have nothing to offer.</summary>
    public static bool TankFull() => ActiveCar() is { } car && PriceFor(car.fuelTank, car.fuelTankCapacity) == 0;

    protected override void Awake()
    {
        if (instance == null) instance = this;
        else if (instance != this) Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        Ui.SetActive(closePopupBtn, openedFromPump);
        Ui.SetActive(restartBtn, !openedFromPump);
        Ui.SetActive(IapPopup, false);
        if (titleLabel != null) titleLabel.text = GameTexts.InStoredLanguage(openedFromPump ? FuelTexts.GasStation : FuelTexts.OutOfFuel);
        ShowAdvertState();
    }

    protected override void Update() => ShowAdvertState();

    public void WatchAd()
    {
        if (AdsManager.instance == null) return;
        RewardedInterstitial.Watch(HandleUserEarnedReward);
    }

    public void HandleUserEarnedReward()
    {
        activeCarObject = ActiveCar();
        if (activeCarObject == null) return;
        if (IsLocal(activeCarObject)) RestartEngine();
        activeCarObject.popupFuelShown = false;
    }

    public void PayWithCash()
    {
        if (!Coins.TrySpend(price))
        {
            Ui.SetActive(IapPopup, true);
            return;
        }
        RestartEngine();
        if (ActiveCar() is { } car) car.popupFuelShown = false;
    }

    public void RestartEngine()
    {
        if (ActiveCar() is { } car)
        {
            car.fuelInput = 1f;
            car.fuelTank = car.fuelTankCapacity;
            car.StartEngineInstantly();
        }
        gameObject.SetActive(false);
    }

    /// <summary>Closes the popup without a refill (the pump's and the fuel button's way out).</summary>
    public void Close() => gameObject.SetActive(false);

    public void CloseIapPopup() => Ui.SetActive(IapPopup, false);

    private static CarController? ActiveCar() => PlayerVehicle.Car?.GetComponent<CarController>();

    private static bool IsLocal(CarController car) => CarLookup.IsLocal(car.gameObject);

    private void ShowAdvertState()
    {
        if (payLabel != null) payLabel.text = GameTexts.InStoredLanguage(FuelTexts.Pay.Format(price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)));
        bool ready = RewardedInterstitial.IsReady;
        if (watchAdBtn != null) watchAdBtn.interactable = ready;
        if (watchAdLabel != null) watchAdLabel.text = GameTexts.InStoredLanguage(ready ? AdTexts.WatchAdvert : FuelTexts.NoAdvert);
    }
}
