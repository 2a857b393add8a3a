using Vexa.Engine;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Garage.Customization;

/// <summary>
/// A car model's customization: knows its swappable parts and catalogues and applies the player's
/// saved configuration for its <see cref="CarId"/>. The car on display registers itself as <see cref="instance"/>.
/// </summary>
public sealed partial class CarCustomization : Behaviour
{
    // Kept per runtime, so parallel games (tests) never see each other's.
    public static CarCustomization? instance { get => Single<CarCustomization>.Instance; set => Single<CarCustomization>.Instance = value; }

    public int CarId;
    public GameObject? CarBodyColor;
    public GameObject? CarWindowsColor;
    public GameObject[] Wheels = [];
    public GameObject[] Stickers = [];
    public GameObject[] Spoilers = [];
    public WheelsCollection[] wheelsCollection = [];
    public PrintsCollection[] printsCollection = [];
    public StickersCollection[] stickersCollection = [];
    public EnginesCollection[] engineCollection = [];
    public SuspensionsCollection[] suspensionCollection = [];
    public SpoilerCollection[] spoilerCollection = [];
    public IVehicleController? currentController;
    public bool canStickerBePainted;
    public Color OrigCarBodyColor;
    public Color OrigCarWindowsColor;
    public Color OrigCarWheelsColor;

    /// <summary>The colour the body shows now, whether saved or only tried on.</summary>
    public Color BodyColorShown => PartLook.MaterialOf(CarBodyColor)?.color ?? Color.clear;

    /// <summary>The model's look before anything was applied, taken when it is first enabled.</summary>
    public FactoryLook? Factory { get; private set; }

    protected override void OnEnable()
    {
        instance = this;
        currentController = GetComponent<IVehicleController>();
        Factory ??= FactoryLook.Take(this);
        OrigCarBodyColor = PartLook.MaterialOf(CarBodyColor)?.color ?? Color.clear;
        OrigCarWindowsColor = PartLook.MaterialOf(CarWindowsColor)?.color ?? Color.clear;
        OrigCarWheelsColor = Wheels.Length > 0 && Wheels[0] != null ? PartLook.WheelColor(Wheels[0], 0) : Color.clear;
    }

    protected override void Start()
    {
        canStickerBePainted = true;
        RefreshCar();
    }

    /// <summary>
    /// Applies every saved part of this car; a part with no saved value gets the model's own look back, so
    /// previews of unbought parts come off (only the chosen spoiler stays shown).
    /// </summary>
    public void RefreshCar()
    {
        ChangeCarColor();
        ChangeWindowsColor();
        ChangePrintsColor();
        ChangeStickersColor();
        ChangeWheelsPrefs(true);
        ChangeWheelColorsPrefs(true);
        AddEnginePower();
        AddSuspension();
        AddSpoilers();
    }

    public void ChangeCarColor()
    {
        string key = PrefKeys.CarColor(CarId);
        if (PlayerPrefs.HasKey(key)) SetColor(CarBodyColor, ColorPrefs.GetColor(key));
        else Factory?.RestoreBodyColor(this);
    }

    public void ChangeWindowsColor()
    {
        string key = PrefKeys.CarWindowsColor(CarId);
        if (PlayerPrefs.HasKey(key)) SetColor(CarWindowsColor, ColorPrefs.GetColor(key));
        else Factory?.RestoreWindowsColor(this);
    }

    public void ChangePrintsColor()
    {
        string key = PrefKeys.CarPrintsCurrent(CarId);
        if (PlayerPrefs.HasKey(key)) ChangePrintsColorMulti(PlayerPrefs.GetInt(key));
        else Factory?.RestorePrint(this);
    }

    public void ChangeStickersColor()
    {
        string key = PrefKeys.CarStickersCurrent(CarId);
        int n = PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key) : ChoiceRules.None;
        if (n < 0) { ClearStickers(); return; }
        ApplySticker(n);
    }

    public void ChangeWheelsPrefs(bool checkforPrefs)
    {
        if (!checkforPrefs) return;
        if (PlayerPrefs.HasKey(PrefKeys.CarWheelsCurrent(CarId))) ChangeWheels();
        else Factory?.RestoreWheels(this);
    }

    public void ChangeWheelColorsPrefs(bool checkforPrefs)
    {
        if (checkforPrefs && PlayerPrefs.HasKey(PrefKeys.CarWheelsColor(CarId))) ChangeWheelColors();
    }

    public void ChangeWheels() => ChangeWheelsMulti(PlayerPrefs.GetInt(PrefKeys.CarWheelsCurrent(CarId)));

    public void ChangeWheelColors()
    {
        var c = ColorPrefs.GetColor(PrefKeys.CarWheelsColor(CarId));
        foreach (var w in Wheels) if (w != null) PartLook.SetWheelColor(w, 1, c);
    }

    /// <summary>Puts a print on the body; a negative number removes it, a number outside the catalogue changes nothing.</summary>
    public void ChangePrintsColorMulti(int CarPrintNbr)
    {
        var m = PartLook.MaterialOf(CarBodyColor);
        if (m == null) return;
        if (CarPrintNbr < 0) m.mainTexture = null;
        else if (CarPrintNbr < printsCollection.Length) m.mainTexture = printsCollection[CarPrintNbr].PrintTexture;
    }

    public void ChangeCarColorMulti(float MultiColor_x, float MultiColor_y, float MultiColor_z) =>
        SetColor(CarBodyColor, new Color(MultiColor_x, MultiColor_y, MultiColor_z, 1f));

    public void ChangeWindowsColorMulti(float MultiColor_x, float MultiColor_y, float MultiColor_z, float MultiColorAlpha) =>
        SetColor(CarWindowsColor, new Color(MultiColor_x, MultiColor_y, MultiColor_z, MultiColorAlpha));

    public void ChangeStickersColorMulti(int StickerNbr, float StickerColor_x, float StickerColor_y, float StickerColor_z, float StickerColorAlpha)
    {
        if (StickerNbr < 0) { ClearStickers(); return; }
        if (StickerNbr >= stickersCollection.Length) return;
        var tint = new Color(StickerColor_x, StickerColor_y, StickerColor_z, StickerColorAlpha);
        foreach (var s in Stickers) if (s != null) PartLook.SetSticker(s, stickersCollection[StickerNbr].StickerImage, tint);
    }

    public void ChangeWheelsMulti(int WheelsNbr)
    {
        if (WheelsNbr < 0 || WheelsNbr >= wheelsCollection.Length) return;
        foreach (var w in Wheels) if (w != null) PartLook.SetWheelModel(w, wheelsCollection[WheelsNbr]);
    }

    public void ChangeWheelColorsMulti(float WheelColor_x, float WheelColor_y, float WheelColor_z, float WheelColorAlpha)
    {
        var c = new Color(WheelColor_x, WheelColor_y, WheelColor_z, WheelColorAlpha);
        foreach (var w in Wheels) if (w != null) PartLook.SetWheelColor(w, 1, c);
    }

    /// <summary>Shows sticker entry n with the saved sticker tint (white when none is saved).</summary>
    public void ApplySticker(int n)
    {
        if (n < 0 || n >= stickersCollection.Length) return;
        string key = PrefKeys.CarStickersColor(CarId);
        var tint = PlayerPrefs.HasKey(key) ? ColorPrefs.GetColor(key) : Color.white;
        foreach (var s in Stickers) if (s != null) PartLook.SetSticker(s, stickersCollection[n].StickerImage, tint);
    }

    public void ClearStickers()
    {
        foreach (var s in Stickers) if (s != null) PartLook.SetSticker(s, null, Color.clear);
    }

    /// <summary>Fits wheel entry n and paints the first material with the saved wheel colour (white when none).</summary>
    public void ApplyWheel(int n)
    {
        if (n < 0 || n >= wheelsCollection.Length) return;
        ChangeWheelsMulti(n);
        string key = PrefKeys.CarWheelsColor(CarId);
        var c = PlayerPrefs.HasKey(key) ? ColorPrefs.GetColor(key) : Color.white;
        foreach (var w in Wheels) if (w != null) PartLook.SetWheelColor(w, 0, c);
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

    /// <summary>Shows the saved spoiler alone, or hides all when none is saved.</summary>
    public void AddSpoilers()
    {
        string key = PrefKeys.CarSpoiler(CarId);
        int chosen = PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key) : ChoiceRules.None;
        if (chosen == ChoiceRules.None) { ShowSpoiler(ChoiceRules.None, hideOthers: true); return; }
        // A previewed spoiler comes off; one outside the list leaves the spoilers as they are.
        if (chosen >= 0 && chosen < Spoilers.Length) ShowSpoiler(chosen, hideOthers: true);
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

    /// <summary>The travel the car drives on where none is stored; null when its controller does not say.</summary>
    public float? BuiltSuspension => currentController is { BuiltSuspensionDistance: > 0f and var d } ? d : null;

    public void SetFrontSuspension(float distance)
    {
        distance = SuspensionSettings.Driven(distance);
        currentController?.SetSuspensionDistance(WheelPosition.FrontLeft, distance);
        currentController?.SetSuspensionDistance(WheelPosition.FrontRight, distance);
    }

    public void SetRearSuspension(float distance)
    {
        distance = SuspensionSettings.Driven(distance);
        currentController?.SetSuspensionDistance(WheelPosition.RearLeft, distance);
        currentController?.SetSuspensionDistance(WheelPosition.RearRight, distance);
    }

    /// <summary>A remote copy's engine: the bonus of the level its owner bought (levels are 0, 1 and 2, as saved).</summary>
    public void AddEnginePowerMulti(int EngineNbr) => SetTorqueBonus(EngineRules.TorqueBonus(EngineNbr));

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

    private static void SetColor(GameObject? part, Color c)
    {
        var m = PartLook.MaterialOf(part);
        if (m != null) m.color = c;
    }

    // The controller keeps the bonus apart from the model's torque, so a refresh replaces it instead of adding it again.
    private void SetTorqueBonus(float bonus)
    {
        if (currentController != null) currentController.EngineTorqueBonus = bonus;
    }
}
