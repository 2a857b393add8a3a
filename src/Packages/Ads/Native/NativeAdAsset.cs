using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Ads.Native;

/// <summary>Marks an object of a native panel as an asset of its advert and counts presses on it.</summary>
public sealed class NativeAdAsset : Behaviour, IPointerClickHandler
{
    public NativeAd? Ad;

    public void OnPointerClick(PointerEventData e)
    {
        if (Ad == null || Ad.IsDestroyed || e.button != 0) return;
        Ad.Clicks++;
        Debug.Log($"House advert pressed: {Ad.Creative.Id}");
        try { Ad.Creative.Open?.Invoke(); }
        catch (Exception ex) { Debug.LogException(ex, "house advert offer"); }
    }
}
