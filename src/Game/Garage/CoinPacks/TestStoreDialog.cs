using Vexa.Engine;
using Vexa.Game.Ads;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>
/// Our own stand-in for a store checkout: it names the product, says plainly that it is a test store
/// that takes no money, and on confirm reports the purchase as completed to <see cref="PurchaseIaps"/>.
/// </summary>
public sealed class TestStoreDialog : Behaviour
{
    public const string Notice = "TEST STORE - no payment is taken and no money changes hands.";

    public PurchaseIaps? Handlers;
    public GameObject? Dialog;
    public ITextHolder? ProductText;
    public ITextHolder? NoticeText;

    /// <summary>The product the open dialog is about; null while closed.</summary>
    public StoreProduct? Pending { get; private set; }

    public void Open(int product)
    {
        if (!Enum.IsDefined(typeof(StoreProduct), product)) return;
        Pending = (StoreProduct)product;
        if (ProductText != null) ProductText.text = Describe(Pending.Value);
        if (NoticeText != null) NoticeText.text = Notice;
        Dialog?.SetActive(true);
        // A store popup keeps the app-open advert from covering it on a return to the game.
        if (AdsManager.instance is { } ads) ads.ShowingIapPopup = true;
    }

    public void Confirm()
    {
        if (Pending is not { } product || Handlers == null) { Cancel(); return; }
        Cancel();
        switch (product)
        {
            case StoreProduct.CoinPack1: Handlers.BuyIap1(); break;
            case StoreProduct.CoinPack2: Handlers.BuyIap2(); break;
            case StoreProduct.CoinPack3: Handlers.BuyIap3(); break;
            case StoreProduct.UnlockAll: Handlers.BuyUnlockAll(); break;
        }
    }

    public void Cancel()
    {
        Pending = null;
        Dialog?.SetActive(false);
        if (AdsManager.instance is { } ads) ads.ShowingIapPopup = false;
    }

    public static string Describe(StoreProduct product) => product switch
    {
        StoreProduct.CoinPack1 => "2,500 coins",
        StoreProduct.CoinPack2 => "15,000 coins",
        StoreProduct.CoinPack3 => "110,000 coins",
        _ => "Unlock all cars",
    };
}
