using Vexa.Engine;

namespace Vexa.Game.UiKit;

/// <summary>Lights a page's tab while the page is open.</summary>
public sealed class TabMarker : Behaviour
{
    public GameObject? Marker;

    protected override void OnEnable() => Marker?.SetActive(true);
    protected override void OnDisable() => Marker?.SetActive(false);
}
