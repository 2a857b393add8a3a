using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Driving.Sensors;

/// <summary>
/// The on-screen sensor display: a car seen from above with three arcs at each end, green far out,
/// yellow nearer, red at the bumper; the sensors light one arc per end.
/// </summary>
public static class SensorDisplay
{
    private static readonly Color[] Colours = [new(0.25f, 0.9f, 0.4f), new(1f, 0.8f, 0.15f), new(0.95f, 0.22f, 0.18f)];
    private static readonly string[] Names = ["Green", "Yellow", "Red"];

    public static GameObject Build(Transform canvas)
    {
        var root = new GameObject("ParkingSensor") { tag = SensorScript.DisplayTag };
        root.transform.SetParent(canvas, false);
        root.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(24, 70), new Vector2(120, 250), new Vector2(0f, 0.5f));
        var plate = root.AddComponent<Image>();
        plate.color = new Color(0.05f, 0.07f, 0.1f, 0.6f);
        plate.cornerRadius = 20f;
        plate.raycastTarget = false;
        var car = Rect(root.transform, "Car", Vector2.Zero, new Vector2(44, 84), new Color(0.85f, 0.88f, 0.92f, 0.95f), 14f);
        Rect(car.transform, "Glass", new Vector2(0, 10), new Vector2(34, 22), new Color(0.15f, 0.2f, 0.28f, 0.95f), 6f);
        foreach (bool front in new[] { true, false })
            for (int i = 0; i < 3; i++)
            {
                // red hugs the bumper, green is the outermost and widest
                float gap = 52f + (2 - i) * 18f, width = 56f + (2 - i) * 14f;
                var arc = Rect(root.transform, "Sensor" + (front ? "Front" : "Back") + Names[i], new Vector2(0, front ? gap : -gap), new Vector2(width, 11f), Colours[i], 5.5f);
                arc.gameObject.SetActive(false);
            }
        return root;
    }

    private static Image Rect(Transform parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), at, size);
        var img = go.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.raycastTarget = false;
        return img;
    }
}
