using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// Shows the player's hard impacts on the HUD: a red flash at the screen's edges and a "CRASH!"
/// caption that fade out, stronger for a harder blow. Light touches only make their sound. With the calm
/// view on only the caption shows.
/// </summary>
public sealed class ImpactFlash : Behaviour
{
    public Image[] edges = [];
    public GameObject? frame;
    public GameObject? caption;
    public float fadeTime = 0.7f;

    private CrashFeedback? _watched;
    private float _level;

    /// <summary>Strength of the flash now (0 when nothing shows).</summary>
    public float level => _level;

    protected override void Update()
    {
        Watch(VehicleSceneManager.Instance?.activePlayerVehicle?.GetComponent<CrashFeedback>());
        _level = MathF.Max(0f, _level - Time.unscaledDeltaTime / fadeTime);
        Show();
    }

    protected override void OnDestroy() => Watch(null);

    /// <summary>An impact of this strength (0..1); only hard ones show.</summary>
    public void Flash(float strength)
    {
        float hard = _watched?.hardImpact ?? 0.35f;
        if (strength < hard) return;
        _level = MathF.Max(_level, 0.5f + 0.5f * strength);
        Show();
    }

    private void Watch(CrashFeedback? feedback)
    {
        if (feedback == _watched) return;
        if (_watched != null) _watched.impacted -= OnImpact;
        _watched = feedback;
        if (_watched != null) _watched.impacted += OnImpact;
    }

    private void OnImpact(float strength, System.Numerics.Vector3 point) => Flash(strength);

    private void Show()
    {
        bool on = _level > 0f;
        frame?.SetActive(on);
        foreach (var edge in edges)
        {
            var c = edge.color;
            // the calm view keeps the caption but never flashes the screen
            edge.color = new Color(c.r, c.g, c.b, CalmViewSetting.On ? 0f : 0.5f * _level);
        }
        caption?.SetActive(on && _level > 0.3f);
    }
}
