using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Platform;
using Vexa.Packages.Navigation;
namespace Vexa.Game.Driving.Hud;

/// <summary>
/// Frames the big map when it opens: the city's plan with its key where a city is built, otherwise (a
/// ramp, drift or parking level away from the city) the ground around the car seen from above.
/// </summary>
public sealed class BigMapFraming : Behaviour
{
    /// <summary>Metres from the car to the edge of a level's map: a whole pad or car park fits, and the camera stays within the lowest quality's draw distance.</summary>
    public const float LevelRange = 80f;

    public MiniMap? map;
    public GameObject? legend;

    private float _cityRange;
    private Vector2 _citySize;
    private Color _cityColor;

    protected override void OnEnable()
    {
        if (map == null) return;
        if (_cityRange == 0f)
        {
            // the framing the builder gave is the city's
            _cityRange = map.range;
            _citySize = map.GetComponent<RectTransform>()?.sizeDelta ?? Vector2.Zero;
            _cityColor = map.color;
        }
        bool city = MapPlan.Current() != null;
        map.drawGround = !city;
        map.fixedCentre = city;
        map.range = city ? _cityRange : LevelRange;
        map.resolution = 512;
        // the city's backdrop colour would darken the photograph
        map.color = city ? _cityColor : Color.white;
        // a photographed map is square, so its markers sit where the picture shows them
        float side = MathF.Min(_citySize.X, _citySize.Y);
        if (map.GetComponent<RectTransform>() is { } rect) rect.sizeDelta = city ? _citySize : new Vector2(side, side);
        Ui.SetActive(legend, city);
        // the map builds its camera as it wakes, so wake it again with the new framing
        map.enabled = false;
        map.enabled = true;
    }
}
