namespace Vexa.Game.Garage.CoinPacks;

/// <summary>A store that sells the market's products and reports each completed purchase.</summary>
public interface IStore
{
    /// <summary>Whether a purchase can complete here at all.</summary>
    bool Sells { get; }

    /// <summary>Asks for a product; <paramref name="completed"/> runs once the purchase has completed, and never otherwise.</summary>
    void Purchase(StoreProduct product, Action<StoreProduct> completed);
}
