using Vexa.Engine;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>Shows what the open store dialog grants, as a number the player reads in any language.</summary>
public sealed class StoreAmount : Behaviour
{
    public StoreDialog? Dialog;
    public ITextHolder? Amount;

    protected override void Update()
    {
        if (Amount == null || Dialog?.Pending is not { } p) return;
        Amount.text = p switch
        {
            StoreProduct.CoinPack1 => "+2,500",
            StoreProduct.CoinPack2 => "+15,000",
            StoreProduct.CoinPack3 => "+110,000",
            _ => "17 / 17",
        };
    }
}
