using Vexa.Engine;
using Vexa.Game.Garage.Roster;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>Shows the pack the open store dialog is about, as a number the player reads in any language.</summary>
public sealed class StoreAmount : Behaviour
{
    public StoreDialog? Dialog;
    public ITextHolder? Amount;

    protected override void Update()
    {
        if (Amount == null || Dialog?.Pending is not { } p) return;
        // A plus would read as a grant; a store that sells nothing only names the pack.
        string plus = Dialog.Sells ? "+" : "";
        Amount.text = p switch
        {
            StoreProduct.CoinPack1 => plus + "2,500",
            StoreProduct.CoinPack2 => plus + "15,000",
            StoreProduct.CoinPack3 => plus + "110,000",
            _ => CarListings.AllCars,
        };
    }
}
