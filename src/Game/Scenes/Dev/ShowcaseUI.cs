/*
 * Lays out the showcase's interface on one canvas in code. Build fills the left panel from top to
 * bottom with a running y offset, then calls BuildRightSide for the minimap, car list and stars,
 * and BuildHud for the gauge and pedals. The figures shown are fixed samples; of the widgets, the
 * volume slider is wired here to update another, its label. The star sprite is drawn by
 * StarTexture, which asks Inside about each sampled point.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Game.Scenes.Dev;

/// <summary>The showcase's interface: one of every widget, a line in each language, a minimap, stars and a gauge.</summary>
public static class ShowcaseUI
{
    /// <summary>
    /// Each entry takes a row of 28 in the left panel and pushes the widgets below it down; the six
    /// here move y from -100 to -268.
    /// </summary>
    public static readonly string[] Languages =
    {
        "Türkçe: Garajı aç, İstanbul'da sürüş: ğüşıöç",
        "English: Open the garage, drive the city",
        "Deutsch: Straße, Größe, Übung",
        "Italiano: Città, perché, più, caffè",
        "Français: Été, garçon, cœur, à bientôt",
        "Português: Ação, corações, pão",
    };

    public static void Build(RenderTexture minimap)
    {
        var canvas = UIFactory.Canvas();
        var root = canvas.transform;
        var panel = UIFactory.Image("Left Panel", root, UIFactory.Panel, 18f, 12f);
        panel.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(470, 672));
        var title = UIFactory.Label("Title", panel.transform, "VEXA <color=#FF8D33>DRIVE</color>", 40, UIFactory.Ink, TextAnchor.MiddleLeft, true);
        title.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -18), new Vector2(420, 50));
        var sub = UIFactory.Label("Subtitle", panel.transform, "Showcase: widgets, languages, light", 18, UIFactory.Muted);
        sub.rectTransform.Place(new Vector2(0, 1), new Vector2(26, -66), new Vector2(420, 24));
        // Offset from the panel's top edge, so it grows more negative downwards. Each block
        // subtracts its own height and gap, which means a new widget must lower y too or the next
        // one will cover it.
        float y = -100;
        foreach (var line in Languages)
        {
            UIFactory.Label("Language", panel.transform, line, 19, UIFactory.Ink).rectTransform.Place(new Vector2(0, 1), new Vector2(26, y), new Vector2(430, 26));
            y -= 28;
        }
        // The sample name holds colour tags of its own. Only the name goes through Escape, so that
        // its tags do not end the orange span early, while the tags joined on around it stay live
        // markup.
        var chat = UIFactory.Label("Chat", panel.transform, "<color=#FF8D33>" + RichText.Escape("Ece</color><color=#00FF00>") + "</color>: hoş geldin!", 19, UIFactory.Ink);
        chat.rectTransform.Place(new Vector2(0, 1), new Vector2(26, y - 4), new Vector2(430, 26));
        y -= 46;

        var open = UIFactory.Button("Open Garage", panel.transform, "Garajı Aç");
        open.rectTransform().Place(new Vector2(0, 1), new Vector2(24, y), new Vector2(200, 54));
        var locked = UIFactory.Button("Locked", panel.transform, "Kilitli", new Color(0.35f, 0.38f, 0.45f));
        locked.rectTransform().Place(new Vector2(0, 1), new Vector2(240, y), new Vector2(200, 54));
        locked.interactable = false;
        y -= 78;

        var volumeLabel = UIFactory.Label("Volume Label", panel.transform, "Ses: 70", 20, UIFactory.Ink);
        volumeLabel.rectTransform.Place(new Vector2(0, 1), new Vector2(26, y), new Vector2(120, 30));
        // The start value 70 is also typed into the label above. The listener is added after the
        // slider is made, so the label relies on that text until the value first changes.
        var slider = UIFactory.Slider("Volume", panel.transform, 0, 100, 70);
        slider.wholeNumbers = true;
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(150, y - 10), new Vector2(290, 12));
        slider.onValueChanged.AddListener(v => volumeLabel.text = $"Ses: {v:0}");
        y -= 50;

        var plate = UIFactory.Input("Plate", panel.transform, "Plaka yaz… (ğ ş ı İ)");
        // The sample plate below is exactly 9 characters long, spaces included, so a lower limit
        // would no longer fit it.
        plate.characterLimit = 9;
        plate.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(24, y), new Vector2(416, 48));
        plate.text = "34 VXA 17";
        y -= 64;
        UIFactory.Toggle("Fog Toggle", panel.transform, "Sis / Nebel / Brouillard", true)
            .GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(24, y), new Vector2(416, 34));
        BuildRightSide(root, minimap);
        BuildHud(root);
        var pulse = title.transform;
        Tween.Scale(pulse, new Vector3(1.04f, 1.04f, 1f), 0.6f, Ease.InOutSine);
    }

    /// <summary>
    /// Gives buttons the same placing style as labels and images, as a method call instead of a
    /// property. The ! only quiets the compiler: a button without a RectTransform would still fail
    /// at the Place call.
    /// </summary>
    private static RectTransform rectTransform(this Button b) => b.GetComponent<RectTransform>()!;

    private static void BuildRightSide(Transform root, RenderTexture minimap)
    {
        var mapFrame = UIFactory.Image("Minimap Frame", root, UIFactory.Panel, 16f, 10f);
        mapFrame.rectTransform.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(232, 232));
        var map = UIFactory.Rect("Minimap", mapFrame.transform).gameObject.AddComponent<RawImage>();
        map.texture = minimap;
        // An inset of 8 on each side leaves a 216 square inside the 232 frame, which matches the
        // square minimap texture and keeps it undistorted.
        map.rectTransform.Stretch(8, 8, 8, 8);

        var (scroll, content) = UIFactory.ScrollList("Car List", root);
        // The map frame starts 24 down and is 232 high, so -272 leaves a gap of 16 beneath it;
        // resizing the frame means moving this list.
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-24, -272), new Vector2(300, 250));
        string[] cars = { "Vexa-1 Roadster", "Vexa-2 Coupé", "Vexa-3 Pick-up", "Vexa-4 Rally", "Vexa-5 Drift", "Vexa-6 Grand Tourer", "Vexa-7 Hatch", "Vexa-8 Muscle", "Vexa-9 Taxi", "Vexa-10 Police", "Vexa-11 Van", "Vexa-12 Buggy" };
        foreach (var (car, i) in cars.Select((c, i) => (c, i)))
        {
            // Row 1, the second car, is tinted as if selected. Prices come from the index too:
            // 2500 for the first row and 30000 for the twelfth, with the digit grouping of the
            // current culture.
            var row = UIFactory.Image("Row", content, i == 1 ? UIFactory.Accent.WithAlpha(0.85f) : new Color(1, 1, 1, 0.08f), 8f);
            row.rectTransform.sizeDelta = new Vector2(0, 40);
            UIFactory.Label("Name", row.transform, car, 19, UIFactory.Ink).rectTransform.Stretch(12, 0, 70, 0);
            UIFactory.Label("Price", row.transform, $"{(i + 1) * 2500:N0}", 17, UIFactory.Muted, TextAnchor.MiddleRight).rectTransform.Stretch(0, 0, 12, 0);
        }
        scroll.verticalNormalizedPosition = 1f;

        var starTex = StarTexture();
        var stars = UIFactory.Rect("Stars", root);
        stars.Place(new Vector2(0.5f, 1), new Vector2(120, -20), new Vector2(260, 70));
        // One share for each star, read by index in the loop, so it needs at least three entries;
        // these show two and a half stars.
        float[] fills = { 1f, 1f, 0.5f };
        for (int i = 0; i < 3; i++)
        {
            var back = UIFactory.Image("Star Back", stars, new Color(0, 0, 0, 0.4f));
            back.sprite = starTex;
            back.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(40 + i * 84, 0), new Vector2(68, 68), new Vector2(0.5f, 0.5f));
            // The bright star is a child stretched over the dark one with the same sprite, so the
            // outlines coincide and the unfilled part shows the dark star behind.
            var star = UIFactory.Image("Star", back.transform, Color.FromBytes(0xFF, 0xC8, 0x1E));
            star.sprite = starTex;
            star.type = ImageType.Filled;
            star.fillAmount = fills[i];
            star.rectTransform.Stretch();
        }
    }

    private static void BuildHud(Transform root)
    {
        // A corner radius of 90 on a 180 square rounds the panel into a circle.
        var gauge = UIFactory.Image("Gauge Back", root, UIFactory.Panel, 90f, 10f);
        gauge.rectTransform.Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(180, 180));
        var ring = UIFactory.Image("Gauge Ring", gauge.transform, new Color(1, 1, 1, 0.12f));
        ring.type = ImageType.Filled; ring.fillMethod = FillMethod.Radial360; ring.ringThickness = 0.16f; ring.fillAmount = 1f;
        ring.rectTransform.Stretch(12, 12, 12, 12);
        // Same inset and thickness as the faint full ring, so the coloured arc lies exactly on its
        // track. The 0.62 fill and the 128 below are set separately; neither is worked out from
        // the other.
        var needle = UIFactory.Image("Gauge Fill", gauge.transform, UIFactory.Accent);
        needle.type = ImageType.Filled; needle.fillMethod = FillMethod.Radial360; needle.ringThickness = 0.16f; needle.fillAmount = 0.62f;
        needle.rectTransform.Stretch(12, 12, 12, 12);
        UIFactory.Label("Speed", gauge.transform, "128", 44, UIFactory.Ink, TextAnchor.MiddleCenter, true).rectTransform.Stretch(0, 20, 0, 0);
        UIFactory.Label("Unit", gauge.transform, "km/h", 18, UIFactory.Muted, TextAnchor.MiddleCenter).rectTransform.Stretch(0, 0, 0, 90);
        foreach (var (name, x, colour) in new[] { ("Brake", -420f, new Color(0.8f, 0.2f, 0.2f, 0.85f)), ("Gas", -220f, new Color(0.2f, 0.7f, 0.35f, 0.85f)) })
        {
            var pedal = UIFactory.Image(name, root, colour, 16f, 6f);
            pedal.rectTransform.Place(new Vector2(1, 0), new Vector2(x, 24), new Vector2(170, 96));
            pedal.gameObject.AddComponent<PressHold>();
            // The caption depends on the object's name: anything but "Gas" gets the brake text, so
            // a renamed or added pedal needs this test changed.
            UIFactory.Label("Text", pedal.transform, name == "Gas" ? "GAZ ▶" : "◀ FREN", 24, UIFactory.Ink, TextAnchor.MiddleCenter, true).rectTransform.Stretch();
        }
    }

    private static Texture2D StarTexture()
    {
        // A five-pointed star: ten corners alternating between the outer and inner radius.
        var pts = Enumerable.Range(0, 10).Select(k =>
        {
            // Corners are 36 degrees apart, starting straight up: k = 0 lies at radius 0.48, about
            // (0.5, 0.98), and k = 1 at radius 0.2, about (0.38, 0.66). The centre is (0.5, 0.5),
            // so the star stays inside the unit square.
            float r = k % 2 == 0 ? 0.48f : 0.2f, a = MathF.PI / 2f + k * MathF.PI / 5f;
            return new Vector2(0.5f + MathF.Cos(a) * r, 0.5f + MathF.Sin(a) * r);
        }).ToArray();
        // The 1 - v turns the picture over vertically: the tip at Y 0.98 is met at v 0.02.
        return ProceduralTextures.Build(64, 64, (u, v) => Inside(pts, new Vector2(u, 1f - v)) ? Color.white : Color.clear, "Star");
    }

    /// <summary>
    /// Even-odd test: counts the edges crossed by a ray from p towards +X, and an odd count means
    /// inside. For the star's centre only the edge between corners 7 and 8 lies to the right, so
    /// one flip gives true. An empty polygon gives false.
    /// </summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        // j trails i by one and starts at the last corner, which closes the outline. The first
        // comparison holds only when the edge's ends lie on different sides of p.Y, so their Y
        // values differ and the division after && cannot be by zero.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }
}
