using Vexa.Engine;

namespace Vexa.Game.Garage;

/// <summary>Holds the not-enough-coins popup that the part catalogues show.</summary>
public sealed class CarCustomizationMenu : Behaviour
{
    public static CarCustomizationMenu? instance;

    public GameObject? NotEnoughCoinsPopup;

    protected override void Awake() => instance = this;

    /// <summary>Shows the popup of the registered menu, if there is one.</summary>
    public static void ShowNotEnoughCoins()
    {
        if (EngineObject.IsAlive(instance)) instance!.NotEnoughCoinsPopup?.SetActive(true);
    }
}
