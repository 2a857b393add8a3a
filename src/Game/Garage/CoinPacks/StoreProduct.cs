namespace Vexa.Game.Garage.CoinPacks;

/// <summary>The four products of the market screen, in the order the dialog lists them.</summary>
public enum StoreProduct { CoinPack1, CoinPack2, CoinPack3, UnlockAll }
