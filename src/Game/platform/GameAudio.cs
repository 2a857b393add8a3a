using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>Listener volume and global audio pause; silent when no audio is attached (headless).</summary>
public static class GameAudio
{
    private static IAudioControl? A => Runtime.HasCurrent ? Runtime.Current.Services.Get<IAudioControl>() : null;

    public static float ListenerVolume
    {
        get => A?.ListenerVolume ?? 1f;
        set { if (A is { } a) a.ListenerVolume = value; }
    }

    public static bool PausedAll
    {
        get => A?.PausedAll ?? false;
        set { if (A is { } a) a.PausedAll = value; }
    }
}
