using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Kits.Sound;
using Vexa.Game.State;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>
/// Shows the coin balance, read from the saved state every frame: a spend shows at once, a reward
/// counts up to the new balance with a tick for each step.
/// </summary>
public sealed class CoinBalance : Behaviour
{
    public ITextHolder? label;
    /// <summary>Seconds a reward takes to count up.</summary>
    public float countSeconds = 0.8f;
    private const int Ticks = 16;

    private int? _shown;
    private int _from, _to;
    private float _countedFor;
    private int _ticked;

    protected override void Update()
    {
        int stored = PlayerPrefs.GetInt(PrefKeys.DahiliPara);
        if (_shown == null || stored < _shown) Show(_from = _to = stored);
        else if (stored != _to) { _from = _shown.Value; _to = stored; _countedFor = 0f; _ticked = 0; }
        if (_shown == _to) return;
        // unscaled: the end screen's reward counts while the game is stopped behind it
        _countedFor += Time.unscaledDeltaTime;
        float t = Mathf.Clamp01(_countedFor / MathF.Max(0.01f, countSeconds));
        int tick = (int)(t * Ticks);
        if (tick > _ticked) { _ticked = tick; GameSounds.Interface(GameSounds.CoinTick, 0.5f); }
        Show(t >= 1f ? _to : _from + (int)((_to - _from) * t));
    }

    private void Show(int value)
    {
        _shown = value;
        if (label != null) label.text = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
