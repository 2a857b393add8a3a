using Vexa.Engine;

namespace Vexa.Game.Garage.CoinPacks;

/// <summary>The store this run uses: the one the host put in the runtime's services, else the unavailable store.</summary>
public static class Stores
{
    public static IStore Current =>
        (Runtime.HasCurrent ? Runtime.Current.Services.Get<IStore>() : null) ?? UnavailableStore.Instance;

    /// <summary>Switches a runtime to the free sandbox store (testing only).</summary>
    public static void UseSandbox(Runtime runtime) => runtime.Services.Add<IStore>(new SandboxStore());
}
