using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.State;
namespace Vexa.Game.Cars;

/// <summary>Shows the player's plate name ("plaka") on a number plate; a car with none shows its own code.</summary>
public sealed class PlateText : Behaviour
{
    public WorldText? label;
    public string fallback = "VEXA";

    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (label == null) return;
        string plate = PlayerPrefs.GetString(PrefKeys.Plaka);
        label.text = string.IsNullOrWhiteSpace(plate) ? fallback : Vexa.Engine.UI.TextElements.Truncate(plate, 10);
    }
}
