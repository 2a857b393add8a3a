/*
 * Each frame the view copies the values held by a Dashboard into gauges, texts and fuel bars, and
 * shows either the full or the minimal group. Build creates a separate canvas with both groups and
 * stores the widgets in the view's fields, which LateUpdate then fills. Those fields may be null,
 * so a view with only some widgets still works. Nothing is computed about the car here; the
 * Dashboard reads it in its own Update.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Vehicle;

/// <summary>Draws a <see cref="Dashboard"/>: rev counter, speedometer, gear and fuel gauge, or the compact read-out.</summary>
public sealed class DashboardView : Behaviour
{
    public Dashboard? dashboard;
    public GameObject? fullGroup, minimalGroup;
    public DialGauge? speedometer, revCounter;
    public Text? gearText, minimalSpeedText, minimalGearText;
    public Image? fuelFill, minimalFuelFill;
    /// <summary>What the gear line says while boosting; the game sets it in the player's language.</summary>
    public string boostLabel = "BOOST";

    private static readonly Color Panel = new(0.04f, 0.05f, 0.07f, 0.78f);
    private static readonly Color Accent = new(1f, 0.42f, 0.1f);

    protected override void LateUpdate()
    {
        if (dashboard == null) return;
        // a switched-off dashboard (the driver is out walking) shows nothing
        bool shown = dashboard.isActiveAndEnabled;
        bool full = dashboard.displayType == DashboardDisplayType.Full;
        // Each group is switched only when its state differs from the wanted one, so SetActive is
        // not called every frame. With the dashboard off, both conditions are false and both
        // groups hide.
        if (fullGroup != null && fullGroup.activeSelf != (full && shown)) fullGroup.SetActive(full && shown);
        if (minimalGroup != null && minimalGroup.activeSelf != (!full && shown)) minimalGroup.SetActive(!full && shown);
        if (!shown) return;
        // Both read-outs share this rounded text, while the needle below gets the unrounded speed.
        string kmh = MathF.Round(dashboard.speed).ToString("0");
        if (speedometer != null)
        {
            speedometer.value = dashboard.speed;
            // Only two scales exist: a top speed of exactly 200 still gets 240, and anything above
            // it gets 320.
            speedometer.maxValue = dashboard.topSpeed > 200f ? 320f : 240f;
            speedometer.readout = kmh;
        }
        if (revCounter != null)
        {
            revCounter.value = dashboard.rpm;
            // Rounds up to a whole thousand with at least 1000 rpm to spare: 7000 gives 8000, 7200
            // gives 9000. The red zone for 7000 starts at 6300.
            revCounter.maxValue = MathF.Ceiling(dashboard.maxRpm / 1000f + 1f) * 1000f;
            revCounter.redFrom = dashboard.maxRpm * 0.9f;
            revCounter.readout = dashboard.gear;
        }
        // This line is empty unless boosting; in the full layout the gear itself appears as the
        // rev counter's read-out.
        if (gearText != null) gearText.text = dashboard.boosting ? boostLabel : "";
        SetFuel(fuelFill);
        SetFuel(minimalFuelFill);
        if (minimalSpeedText != null) minimalSpeedText.text = kmh;
        if (minimalGearText != null) minimalGearText.text = dashboard.gear;
    }

    private void SetFuel(Image? fill)
    {
        if (fill == null || dashboard == null) return;
        fill.fillAmount = dashboard.fuel;
        // The colour is set on every call, so the bar returns to the accent colour once the share
        // is back at 15 % or more.
        fill.color = dashboard.fuel < 0.15f ? new Color(0.95f, 0.2f, 0.15f) : Accent;
    }

    /// <summary>Builds the dashboard's canvas (bottom centre of the screen) for this dashboard.</summary>
    public static DashboardView Build(Dashboard dashboard)
    {
        var canvasGo = new GameObject("DashboardCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        var view = canvasGo.AddComponent<DashboardView>();
        view.dashboard = dashboard;

        // low and compact: the chase camera puts the car just above the bottom of the screen
        view.fullGroup = Ui(canvasGo, "Full", new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(440, 190));
        view.revCounter = Dial(view.fullGroup, "RevCounter", new Vector2(-112, 0), 160, 1000f, 1f, "x1000 rpm");
        view.speedometer = Dial(view.fullGroup, "Speedometer", new Vector2(112, 0), 186, 20f, 1f, "km/h");
        // Replaces the position passed to Dial above, so move the rev counter here.
        view.revCounter.rectTransform.anchoredPosition = new Vector2(-116, -10);
        view.gearText = Label(view.fullGroup, "Boost", new Vector2(0, 78), 16, Accent);
        view.fuelFill = FuelBar(view.fullGroup, new Vector2(0, -82), 130);

        view.minimalGroup = Ui(canvasGo, "Minimal", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(230, 86));
        var bg = view.minimalGroup.AddComponent<Image>();
        bg.color = Panel;
        bg.cornerRadius = 18;
        bg.shadowSize = 10;
        bg.raycastTarget = false;
        view.minimalSpeedText = Label(view.minimalGroup, "Speed", new Vector2(-30, 8), 46, Color.white, bold: true);
        Label(view.minimalGroup, "Unit", new Vector2(-30, -24), 14, new Color(0.75f, 0.78f, 0.82f));
        view.minimalGearText = Label(view.minimalGroup, "Gear", new Vector2(72, 4), 40, Accent, bold: true);
        view.minimalFuelFill = FuelBar(view.minimalGroup, new Vector2(0, -36), 190, 6);
        // Starts hidden so the two layouts don't overlap before LateUpdate first picks one.
        view.minimalGroup.SetActive(false);
        // The label is found by the name given to it above; renaming only one of the two makes
        // this lookup fail.
        view.minimalGroup.transform.Find("Unit")!.GetComponent<Text>()!.text = "km/h";
        return view;
    }

    private static GameObject Ui(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>().Place(anchor, pos, size, anchor);
        return go;
    }

    private static DialGauge Dial(GameObject parent, string name, Vector2 pos, float size, float step, float divisor, string unit)
    {
        var go = Ui(parent, name, new Vector2(0.5f, 0.5f), pos, new Vector2(size, size));
        var g = go.AddComponent<DialGauge>();
        g.majorStep = step;
        // A step of 1000 or more with divisor 1 switches to thousands, so the rev counter writes
        // 3000 as 3; the speedometer's step of 20 keeps full numbers.
        g.labelDivisor = divisor == 1f && step >= 1000f ? 1000f : divisor;
        g.unit = unit;
        g.raycastTarget = false;
        return g;
    }

    private static Text Label(GameObject parent, string name, Vector2 pos, float size, Color color, bool bold = false)
    {
        // The box is always 200 wide, and FuelBar's label offset relies on that width.
        var go = Ui(parent, name, new Vector2(0.5f, 0.5f), pos, new Vector2(200, size * 1.4f));
        var t = go.AddComponent<Text>();
        t.fontSize = size;
        t.bold = bold;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        t.wrap = false;
        return t;
    }

    private static Image FuelBar(GameObject parent, Vector2 pos, float width, float height = 8)
    {
        var back = Ui(parent, "FuelGauge", new Vector2(0.5f, 0.5f), pos, new Vector2(width, height));
        var bg = back.AddComponent<Image>();
        bg.color = new Color(1f, 1f, 1f, 0.15f);
        bg.cornerRadius = height * 0.5f;
        bg.raycastTarget = false;
        var fillGo = Ui(back, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        fillGo.GetComponent<RectTransform>()!.Stretch();
        var fill = fillGo.AddComponent<Image>();
        // SetFuel drives fillAmount, which needs the filled image type.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.cornerRadius = height * 0.5f;
        fill.raycastTarget = false;
        // right-aligned against the bar, so a longer word in another language grows away from it
        var icon = Label(back, "FuelLabel", new Vector2(-width * 0.5f - 108, 0), 13, new Color(0.8f, 0.82f, 0.86f), bold: true);
        // Overrides Label's centring. For a 130 wide bar the box centre is at -173, so its right
        // edge is at -73, 8 units left of the bar's edge at -65.
        icon.alignment = TextAnchor.MiddleRight;
        icon.text = "FUEL";
        return fill;
    }
}
