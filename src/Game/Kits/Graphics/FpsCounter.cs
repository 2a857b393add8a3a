using System.Globalization;
using Vexa.Engine;
namespace Vexa.Game.Kits.Graphics;

/// <summary>The frame-rate counter: frames per second over the last half second of real time.</summary>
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
        if (label != null) label.text = (_frames / _since).ToString("0", CultureInfo.InvariantCulture) + " FPS";
        _frames = 0;
        _since = 0f;
    }
}
