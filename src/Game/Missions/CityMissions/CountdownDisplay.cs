using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>Shows the seconds left of the start countdown, 3, 2, 1, from when it comes on.</summary>
public sealed class CountdownDisplay : Behaviour
{
    public Text? label;
    private float _shownAt;

    protected override void OnEnable() => _shownAt = Time.time;

    protected override void Update()
    {
        if (label == null) return;
        int left = (int)MathF.Ceiling(GorevScripti.CountdownSeconds - (Time.time - _shownAt));
        label.text = Math.Max(1, left).ToString(CultureInfo.InvariantCulture);
    }
}
