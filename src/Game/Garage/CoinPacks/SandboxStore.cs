using Vexa.Engine;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>
/// A store for testing only: every purchase completes at once and costs nothing. It is used only when
/// asked for explicitly (the --sandbox-store option, tests and scenario runs).
/// </summary>
public sealed class SandboxStore : IStore
{
    public bool Sells => true;

    public void Purchase(StoreProduct product, Action<StoreProduct> completed)
    {
        Debug.Log("Sandbox store: " + product + " granted for free");
        completed(product);
    }
}
