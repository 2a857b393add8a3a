using Vexa.Engine;

namespace Vexa.Game.Garage.Showroom;

/// <summary>Hides one panel; for the close buttons of garage popups that no other component owns.</summary>
public sealed class PanelCloser : Behaviour
{
    public GameObject? Panel;

    public void Close() => Panel?.SetActive(false);

    public void Open() => Panel?.SetActive(true);
}
