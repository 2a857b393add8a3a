using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Garage;

/// <summary>
/// A car model's customization: knows its swappable parts and catalogues and applies the player's
/// saved configuration for its <see cref="CarId"/>. The car on display registers itself as <see cref="instance"/>.
/// </summary>
public sealed class CarCustomization : Behaviour
{
    public static CarCustomization? instance;

    public int CarId;
    public GameObject[] Wheels = [];
    public GameObject[] Spoilers = [];
    public EnginesCollection[] engineCollection = [];
    public SuspensionsCollection[] suspensionCollection = [];
    public SpoilerCollection[] spoilerCollection = [];
    public IVehicleController? currentController;
    public bool canStickerBePainted;

    // The torque the car had when it woke: engine bonuses are applied on top of it, never accumulated.
    private float? _baseTorque;

    protected override void OnEnable()
    {
        instance = this;
        currentController = GetComponent<IVehicleController>();
        if (currentController != null) _baseTorque ??= currentController.EngineTorque;
    }

    protected override void Start()
    {
        canStickerBePainted = true;
        RefreshCar();
    }

    /// <summary>Applies every saved part of this car; parts with no saved value stay as they are.</summary>
    public void RefreshCar()
    {
        AddEnginePower();
        AddSuspension();
        AddSpoilers();
    }

    public void AddEnginePower()
    {
        string key = PrefKeys.CarEngine(CarId);
        if (PlayerPrefs.HasKey(key)) SetTorqueBonus(EngineRules.TorqueBonus(PlayerPrefs.GetInt(key)));
    }

    public void AddSuspension()
    {
        if (currentController == null) return;
        string front = PrefKeys.CarSuspensionFront(CarId), rear = PrefKeys.CarSuspensionRear(CarId);
        if (PlayerPrefs.HasKey(front)) SetFrontSuspension(PlayerPrefs.GetFloat(front));
        if (PlayerPrefs.HasKey(rear)) SetRearSuspension(PlayerPrefs.GetFloat(rear));
    }

    /// <summary>Shows the saved spoiler (others are left as they are), or hides all when none is saved.</summary>
    public void AddSpoilers()
    {
        string key = PrefKeys.CarSpoiler(CarId);
        int chosen = PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key) : ChoiceRules.None;
        if (chosen == ChoiceRules.None) { ShowSpoiler(ChoiceRules.None, hideOthers: true); return; }
        if (chosen >= 0 && chosen < Spoilers.Length) Spoilers[chosen]?.SetActive(true);
    }

    /// <summary>Shows one spoiler and hides the rest (a preview); a negative number hides all.</summary>
    public void ShowSpoiler(int n, bool hideOthers)
    {
        for (int i = 0; i < Spoilers.Length; i++)
        {
            if (i == n) Spoilers[i]?.SetActive(true);
            else if (hideOthers) Spoilers[i]?.SetActive(false);
        }
    }

    public void SetFrontSuspension(float distance)
    {
        currentController?.SetSuspensionDistance(WheelPosition.FrontLeft, distance);
        currentController?.SetSuspensionDistance(WheelPosition.FrontRight, distance);
    }

    public void SetRearSuspension(float distance)
    {
        currentController?.SetSuspensionDistance(WheelPosition.RearLeft, distance);
        currentController?.SetSuspensionDistance(WheelPosition.RearRight, distance);
    }

    public void AddEnginePowerMulti(int EngineNbr) =>
        SetTorqueBonus(EngineNbr switch { 3 => 150f, 2 => 100f, 1 => 50f, _ => 0f });

    public void AddSuspensionMulti(float SuspFront, float SuspRear)
    {
        if (SuspFront >= 0.05f) SetFrontSuspension(SuspFront);
        if (SuspRear >= 0.05f) SetRearSuspension(SuspRear);
    }

    public void AddSpoilersMulti(int SpoilerNbr)
    {
        if (SpoilerNbr >= 0) { if (SpoilerNbr < Spoilers.Length) Spoilers[SpoilerNbr]?.SetActive(true); }
        else ShowSpoiler(ChoiceRules.None, hideOthers: true);
    }

    private void SetTorqueBonus(float bonus)
    {
        if (currentController == null) return;
        _baseTorque ??= currentController.EngineTorque;
        currentController.EngineTorque = _baseTorque.Value + bonus;
    }
}
