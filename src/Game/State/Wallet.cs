using Vexa.Engine;
namespace Vexa.Game.State;

/// <summary>Adds to the coin balance "DahiliPara". Sums saturate at the largest 32-bit value instead of wrapping to a negative balance.</summary>
public static class Wallet
{
    /// <summary>Adds coins to the stored balance and returns the new balance.</summary>
    public static int Add(int amount)
    {
        int balance = Sum(PlayerPrefs.GetInt(PrefKeys.DahiliPara), amount);
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, balance);
        return balance;
    }

    public static int Sum(int balance, int amount) =>
        (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
