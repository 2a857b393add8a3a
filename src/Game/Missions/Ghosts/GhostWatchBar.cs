using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>The controls of a watched run: pause and play, slower and faster (0.25× to 4×), and back to the menu.</summary>
public sealed class GhostWatchBar : Behaviour
{
    public Text? speedText, pauseText;
    public GhostRace? race;

    public int speed { get; private set; } = GhostWatch.NormalSpeed;
    public bool paused { get; private set; }

    /// <summary>Playback seconds per game second now.</summary>
    public float Rate => paused ? 0f : GhostWatch.Speeds[speed];

    protected override void OnEnable() => Show();

    public void TogglePause()
    {
        paused = !paused;
        Show();
    }

    public void Slower()
    {
        speed = Math.Max(0, speed - 1);
        Show();
    }

    public void Faster()
    {
        speed = Math.Min(GhostWatch.Speeds.Length - 1, speed + 1);
        Show();
    }

    public void Leave() => SceneLoading.LoadThroughLoadScreen(SceneLoading.Menu);

    private void Show()
    {
        if (speedText != null) speedText.text = GhostWatch.Speeds[speed].ToString("0.##", CultureInfo.InvariantCulture) + "\u00D7";
        if (pauseText != null) pauseText.text = paused ? "\u25B6" : "II";
    }
}
