using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Customization;

/// <summary>
/// Points the six-spoiler selector at the spoilers of the car on display, greys out the buttons that car has
/// no spoiler for, and lights the button of the stored choice.
/// </summary>
public sealed class SpoilerTargets : Behaviour
{
    public Spoiler? Selector;
    public Button[] Buttons = [];
    public GameObject?[] Markers = [];

    protected override void OnEnable() => Aim();

    protected override void Update() => Aim();

    private void Aim()
    {
        if (Selector == null) return;
        var car = ArabaGaleri.instance?.CurrentCar?.GetComponent<CarCustomization>();
        var spoilers = car?.Spoilers ?? [];
        GameObject? At(int i) => i < spoilers.Length ? spoilers[i] : null;
        (Selector.Ruzgarlik1, Selector.Ruzgarlik2, Selector.Ruzgarlik3) = (At(0), At(1), At(2));
        (Selector.Ruzgarlik4, Selector.Ruzgarlik5, Selector.Ruzgarlik6) = (At(3), At(4), At(5));
        int chosen = PlayerPrefs.GetInt(PrefKeys.Spoiler);
        for (int i = 0; i < Buttons.Length; i++)
            if (Buttons[i] != null) Buttons[i].interactable = At(i) != null;
        for (int i = 0; i < Markers.Length; i++) Markers[i]?.SetActive(chosen == i + 1);
    }
}
