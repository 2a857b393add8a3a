using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>A cover that hides itself one second of game time after it is shown.</summary>
public sealed class FakeLoading : Behaviour
{
    protected override void OnEnable() => Invoke(nameof(showAds), 1f);

    public void showAds() => gameObject.SetActive(false);

    // Nothing subscribes it; kept for the scenes that bind it.
    public void HandleOnAdClosed(object? sender, EventArgs args) => Invoke(nameof(hidethis), 0.7f);

    public void hidethis() => gameObject.SetActive(false);
}
