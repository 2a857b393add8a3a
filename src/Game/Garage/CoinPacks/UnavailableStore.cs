using Vexa.Engine;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>The store of this edition: there is no payment provider on desktop, so nothing is sold and nothing is granted.</summary>
public sealed class UnavailableStore : IStore
{
    public static readonly UnavailableStore Instance = new();

    public bool Sells => false;

    public void Purchase(StoreProduct product, Action<StoreProduct> completed) =>
        Debug.Log("Store: purchases are not available in this edition (" + product + ")");
}
