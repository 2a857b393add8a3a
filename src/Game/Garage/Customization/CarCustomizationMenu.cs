using Vexa.Engine;

namespace Vexa.Game.Garage.Customization;

/// <summary>Holds the not-enough-coins popup that the part catalogues show.</summary>
public sealed class CarCustomizationMenu : Behaviour
{
    // Kept per runtime, so parallel games (tests) never see each other's.
    public static CarCustomizationMenu? instance { get => Single<CarCustomizationMenu>.Instance; set => Single<CarCustomizationMenu>.Instance = value; }

    public GameObject? NotEnoughCoinsPopup;

    protected override void Awake() => instance = this;

    /// <summary>Shows the popup of the registered menu, if there is one.</summary>
    public static void ShowNotEnoughCoins()
    {
        if (EngineObject.IsAlive(instance)) instance!.NotEnoughCoinsPopup?.SetActive(true);
    }
}
