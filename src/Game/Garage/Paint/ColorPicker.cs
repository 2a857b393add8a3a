/*
 * Keeps one edited colour in a ColorPickerModel and mirrors it to the controls, the car and the
 * preferences. Each edit changes the model and goes through Apply, which paints and stores the
 * colour if the target may be painted, then moves the controls under the Locked flag so that they
 * do not trigger new edits. OnEnable takes the target from the displayed car and loads its colour
 * without painting. The gallery's selection picks the preference key, so target and key must
 * belong to the same displayed car.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Paint;

/// <summary>
/// The paint picker: a saturation/value square, a hue strip, RGB and HSV sliders with number entries and a
/// hex entry edit one colour, which paints its target on the car on display at once and is stored under the
/// displayed gallery slot.
/// </summary>
public sealed class ColorPicker : Behaviour
{
    public const int TextureSize = 128;

    public Color Color = new(0.85f, 0.1f, 0.1f, 1f);
    public ColorMode ColorMode;
    public RectTransform? ColorJoystick;
    public Image? Gradient;
    public RectTransform? RectTransform;
    public Slider? Hue;
    public ColorSlider? R, G, B, H, S, V, A;
    public InputField? Hex;
    public Image?[] CompareLook = [];
    public Image? TransparencyLook;
    public ITextHolder? Mode;
    public GameObject? RgbSliders;
    public GameObject? HsvSliders;
    public bool Locked;
    public PickerType PickerTypeSelect;
    public GameObject? ItemColorToChange;
    public GameObject[] ItemsColorToChange = [];
    public Texture2D? Texture;

    private readonly ColorPickerModel _model = new();
    /// <summary>
    /// The hue the square was last drawn for, compared in MoveControls to avoid needless redraws.
    /// </summary>
    private float _drawnHue = -1f;
    private bool _hooked;

    protected override void OnEnable()
    {
        Hook();
        Texture ??= new Texture2D(TextureSize, TextureSize) { name = "Saturation and value", wrapMode = TextureWrapMode.Clamp };
        _model.SetRgb(Color);
        DrawSquare(_model.H);
        if (Gradient != null) { Gradient.sprite = Texture; Gradient.color = Color.white; }
        SetMode(ColorMode);
        // Must come before Shown, which reads the colour from the targets taken here.
        TakeTarget();
        int? slot = DisplayedSlot();
        // A saved sticker colour counts only while a sticker is chosen for this slot.
        bool stored = slot is { } s && PlayerPrefs.HasKey(Key(s)) && StickerAllowsStoredColour(s);
        // Opening shows the colour the car wears (a quick colour preview included) and repaints nothing:
        // a car with no saved paint keeps its own colour until the player picks one.
        Color = Shown() ?? (stored ? ColorPrefs.GetColor(Key(slot!.Value)) : Color);
        _model.SetRgb(Color);
        // Look 0 holds the saved colour, or the current one when none is saved; look 1 follows the
        // edit.
        Show(CompareLook, 0, stored ? ColorPrefs.GetColor(Key(slot!.Value)) : Color);
        Show(CompareLook, 1, Color);
        if (TransparencyLook != null) TransparencyLook.color = Color;
        MoveControls(keepHexText: false);
    }

    /// <summary>The colour the target shows now, or null when it shows none (no sticker on the car).</summary>
    private Color? Shown()
    {
        switch (PickerTypeSelect)
        {
            case PickerType.BodyColor:
            case PickerType.WindowsColor:
                return PartLook.MaterialOf(ItemColorToChange)?.color;
            case PickerType.WheelColor:
                // WheelColor answers Color.clear when the wheel lacks a second material, so an
                // alpha of 0 is read as no colour and the caller falls back to the saved or
                // current one.
                return ItemsColorToChange.FirstOrDefault(w => w != null) is { } wheel && PartLook.WheelColor(wheel, 1) is { a: > 0f } rim ? rim : null;
            default:
                return MayPaint() && ItemsColorToChange.FirstOrDefault(x => x != null) is { } sticker ? PartLook.StickerTint(sticker) : null;
        }
    }

    /// <summary>Sets the colour being edited: shows, paints and stores it, then moves every control to it.</summary>
    public void SetColor(Color c)
    {
        _model.SetRgb(c);
        Apply();
    }

    /// <summary>A quick colour (1..11 of the palette) picked like any other colour: painted and saved.</summary>
    public void SetSwatch(int colorNbr)
    {
        if (colorNbr >= 1 && colorNbr <= Renk.Colors.Length) SetColor(Renk.Swatch(colorNbr));
    }

    /// <summary>
    /// Saves the current colour under the displayed slot and makes it the saved look. Apply calls
    /// it after each permitted paint, so edits persist without a separate confirmation.
    /// </summary>
    public void Select()
    {
        Show(CompareLook, 0, Color);
        if (DisplayedSlot() is { } slot) ColorPrefs.SetColor(Key(slot), Color);
        Debug.Log(string.Format("Color selected: {0}", Color));
    }

    public void SwitchMode() => SetMode(ColorMode == ColorMode.Rgb ? ColorMode.Hsv : ColorMode.Rgb);

    public void SetMode(ColorMode mode)
    {
        ColorMode = mode;
        RgbSliders?.SetActive(mode == ColorMode.Rgb);
        HsvSliders?.SetActive(mode == ColorMode.Hsv);
        // The caption names the mode a switch would lead to, not the current one.
        if (Mode != null) Mode.text = mode == ColorMode.Rgb ? "HSV" : "RGB";
    }

    /// <summary>Any channel slider moved: rebuild the colour from the group of the current mode.</summary>
    public void SlidersChanged()
    {
        if (Locked) return;
        if (ColorMode == ColorMode.Rgb) _model.SetRgb(new Color(Val(R), Val(G), Val(B), Val(A)));
        else _model.SetHsv(Val(H), Val(S), Val(V), Val(A));
        Apply();
    }

    public void HueChanged(float hue)
    {
        if (Locked) return;
        // Alpha comes from its slider when there is one; otherwise the current alpha is kept.
        _model.SetHue(hue, Val(A, Color.a));
        Apply();
    }

    public void HexChanged(string typed)
    {
        if (Locked) return;
        bool parsed = _model.SetHex(typed, out string cleaned);
        // The cleaned text goes back without notifying, so this handler does not call itself. Text
        // that does not parse leaves the colour alone.
        Hex?.SetTextWithoutNotify(cleaned);
        if (parsed) Apply(keepHexText: true);
    }

    /// <summary>The marker on the square, as fractions of its width and height from the left and bottom edges.</summary>
    public void SquareChanged(float fromLeft, float fromBottom)
    {
        _model.SetSquare(Math.Clamp(fromLeft, 0f, 1f), Math.Clamp(fromBottom, 0f, 1f));
        Apply();
    }

    /// <summary>
    /// When painting is not allowed, as with no sticker chosen, the colour and the controls still
    /// change but nothing is painted or saved.
    /// </summary>
    private void Apply(bool keepHexText = false)
    {
        Color = _model.Color;
        Show(CompareLook, 1, Color);
        if (TransparencyLook != null) TransparencyLook.color = Color;
        if (MayPaint())
        {
            Paint(Color);
            Select();
        }
        MoveControls(keepHexText);
    }

    private void MoveControls(bool keepHexText)
    {
        // Handlers triggered while the controls move return at once; the finally block unlocks
        // them even if a control throws.
        Locked = true;
        try
        {
            R?.Show(Color.r); G?.Show(Color.g); B?.Show(Color.b); A?.Show(Color.a);
            H?.Show(_model.H); S?.Show(_model.S); V?.Show(_model.V);
            Hue?.SetValueWithoutNotify(_model.H);
            // Skipped while the player types a hex value, so the entry is not rewritten under the
            // cursor.
            if (!keepHexText) Hex?.SetTextWithoutNotify(_model.Hex);
            if (ColorJoystick != null)
            {
                var (x, y) = _model.SquarePosition;
                ColorJoystick.anchorMin = ColorJoystick.anchorMax = new System.Numerics.Vector2(x, y);
                ColorJoystick.anchoredPosition = System.Numerics.Vector2.Zero;
            }
            // A redraw sets 128 × 128 = 16,384 pixels, so tiny hue changes are skipped. The
            // comparison is with the last drawn hue, so small steps add up: from 0.500, 0.501
            // keeps the square and 0.503 redraws it.
            if (MathF.Abs(_model.H - _drawnHue) > 0.002f) DrawSquare(_model.H);
        }
        finally { Locked = false; }
    }

    private void Paint(Color c)
    {
        switch (PickerTypeSelect)
        {
            case PickerType.BodyColor:
            case PickerType.WindowsColor:
                var m = PartLook.MaterialOf(ItemColorToChange);
                if (m != null) m.color = c;
                break;
            case PickerType.WheelColor:
                foreach (var w in ItemsColorToChange) if (w != null) PartLook.SetWheelColor(w, 1, c);
                break;
            case PickerType.StickerColor:
                // SetSticker writes picture and tint together, so the current picture is passed
                // back in to survive the recolour.
                foreach (var s in ItemsColorToChange) if (s != null) PartLook.SetSticker(s, PartLook.StickerPicture(s), c);
                break;
        }
    }

    /// <summary>
    /// Stickers need a car that allows sticker paint and a sticker chosen for the slot; the other
    /// targets may be painted at any time.
    /// </summary>
    private bool MayPaint()
    {
        if (PickerTypeSelect != PickerType.StickerColor) return true;
        var car = ItemView.Car;
        return car != null && car.canStickerBePainted && DisplayedSlot() is { } slot && StickerChosen(slot);
    }

    private bool StickerAllowsStoredColour(int slot) => PickerTypeSelect != PickerType.StickerColor || StickerChosen(slot);

    private static bool StickerChosen(int slot)
    {
        string key = PrefKeys.CarStickersCurrent(slot);
        // A stored -1 means no sticker, the same as a missing key.
        return PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key) != -1;
    }

    private void TakeTarget()
    {
        var car = Displayed()?.GetComponent<CarCustomization>();
        // Without a displayed car the targets already set stay in place.
        if (car == null) return;
        ItemColorToChange = PickerTypeSelect switch
        {
            PickerType.BodyColor => car.CarBodyColor,
            PickerType.WindowsColor => car.CarWindowsColor,
            _ => ItemColorToChange,
        };
        ItemsColorToChange = PickerTypeSelect switch
        {
            PickerType.WheelColor => car.Wheels,
            PickerType.StickerColor => car.Stickers,
            _ => ItemsColorToChange,
        };
    }

    private string Key(int slot) => PickerTypeSelect switch
    {
        PickerType.BodyColor => PrefKeys.CarColor(slot),
        PickerType.WheelColor => PrefKeys.CarWheelsColor(slot),
        PickerType.WindowsColor => PrefKeys.CarWindowsColor(slot),
        _ => PrefKeys.CarStickersColor(slot),
    };

    /// <summary>
    /// Checks that the gallery is alive first, since the static reference can outlast a destroyed
    /// object.
    /// </summary>
    private static GameObject? Displayed() => EngineObject.IsAlive(ArabaGaleri.instance) ? ArabaGaleri.instance!.CurrentCar : null;

    private static int? DisplayedSlot() => EngineObject.IsAlive(ArabaGaleri.instance) ? ArabaGaleri.instance!.selection : null;

    private void DrawSquare(float hue)
    {
        if (Texture == null) return;
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++) Texture.SetPixel(x, TextureSize - 1 - y, ColorPickerModel.SquareTexel(hue, x, y, TextureSize)); // rows run top-down on screen
        Texture.Apply();
        _drawnHue = hue;
    }

    private void Hook()
    {
        // Listeners are added once, however often the picker is enabled. If neither Hue nor R is
        // assigned yet, the flag stays unset and the next enable tries again.
        if (_hooked || (Hue == null && R == null)) return;
        _hooked = true;
        foreach (var s in new[] { R, G, B, H, S, V, A })
            if (s != null) { s.Picker = this; s.Hook(); }
        Hue?.onValueChanged.AddListener(HueChanged);
        Hex?.onValueChanged.AddListener(HexChanged);
    }

    private static float Val(ColorSlider? s, float fallback = 0f) => s?.Slider != null ? s.Value : fallback;

    private static void Show(Image?[] looks, int i, Color c)
    {
        if (i < looks.Length && looks[i] != null) looks[i]!.color = c;
    }
}
