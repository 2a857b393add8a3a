using Vexa.Engine;
using Vexa.Game.Ads;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>
/// The checkout of the market's products: names the product and asks the run's store for it. Only a
/// purchase the store reports as completed reaches the grant handlers of <see cref="PurchaseIaps"/>.
/// </summary>
public sealed class StoreDialog : Behaviour
{
    public PurchaseIaps? Handlers;
    public GameObject? Dialog;

    /// <summary>The product the open dialog is about; null while closed.</summary>
    public StoreProduct? Pending { get; private set; }

    /// <summary>Whether this run's store can complete a purchase (the dialog offers one only then).</summary>
    public bool Sells => Stores.Current.Sells;

    public void Open(int product)
    {
        if (!Enum.IsDefined(typeof(StoreProduct), product)) return;
        Pending = (StoreProduct)product;
        Dialog?.SetActive(true);
        // A store popup keeps the app-open advert from covering it on a return to the game.
        if (AdsManager.instance is { } ads) ads.ShowingIapPopup = true;
    }

    public void Confirm()
    {
        var pending = Pending;
        Cancel();
        if (pending is { } product) Stores.Current.Purchase(product, Grant);
    }

    public void Cancel()
    {
        Pending = null;
        Dialog?.SetActive(false);
        if (AdsManager.instance is { } ads) ads.ShowingIapPopup = false;
    }

    private void Grant(StoreProduct product)
    {
        if (Handlers == null) return;
        switch (product)
        {
            case StoreProduct.CoinPack1: Handlers.BuyIap1(); break;
            case StoreProduct.CoinPack2: Handlers.BuyIap2(); break;
            case StoreProduct.CoinPack3: Handlers.BuyIap3(); break;
            case StoreProduct.UnlockAll: Handlers.BuyUnlockAll(); break;
        }
    }
}
