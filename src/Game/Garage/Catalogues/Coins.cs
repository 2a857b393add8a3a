using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>Spending from the coin balance: a balance equal to the price is enough.</summary>
public static class Coins
{
    public static bool TrySpend(int price)
    {
        int balance = PlayerPrefs.GetInt(PrefKeys.DahiliPara);
        if (balance < price) return false;
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, balance - price);
        return true;
    }
}
