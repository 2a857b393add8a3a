namespace Vexa.Game.Platform;

/// <summary>The audio operations the game logic uses: listener volume and pausing every source.</summary>
public interface IAudioControl
{
    float ListenerVolume { get; set; }
    bool PausedAll { get; set; }
}
