using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>Schedules a delayed step one second after it starts; the step does nothing.</summary>
public sealed class LoadingScreenAd : Behaviour
{
    protected override void Start() => Invoke(nameof(DelayShowAd), 1f);

    public void DelayShowAd() { }
}
