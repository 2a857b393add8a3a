using System.Globalization;
using Vexa.Engine;
namespace Vexa.Game.Kits.Graphics;

/// <summary>The frame-rate counter: frames per second over the last half second of real time, and the 3D view's scale while it is drawn smaller to hold the rate.</summary>
public sealed class FpsCounter : Behaviour
{
    public ITextHolder? label;
    private int _frames;
    private float _since;

    protected override void Update()
    {
        _frames++;
        _since += Time.unscaledDeltaTime;
        if (_since < 0.5f) return;
        if (label != null) label.text = Text(_frames / _since, QualitySettings.viewScale);
        _frames = 0;
        _since = 0f;
    }

    public static string Text(float fps, float viewScale)
    {
        string rate = fps.ToString("0", CultureInfo.InvariantCulture) + " FPS";
        return viewScale < 0.995f ? rate + ", 3D " + (viewScale * 100f).ToString("0", CultureInfo.InvariantCulture) + " %" : rate;
    }
}
