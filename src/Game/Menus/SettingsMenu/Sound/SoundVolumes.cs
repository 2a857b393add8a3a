using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The stored volumes and mute, read from the save and handed to the mixer.</summary>
public static class SoundVolumes
{
    public static float Master => Read(PrefKeys.SesGenel);
    public static float Music => Read(PrefKeys.SesMuzik);
    public static float Effects => Read(PrefKeys.SesEfekt);
    public static bool Muted => PlayerPrefs.GetInt(PrefKeys.SesKapali) == 1;

    /// <summary>Applies what the save holds; called as the game starts and after every change.</summary>
    public static void Apply()
    {
        var mixer = AudioSystem.Of(Runtime.Current).Mixer;
        mixer.MasterVolume = Master;
        mixer.SetBusVolume(AudioBus.Music, Music);
        mixer.SetBusVolume(AudioBus.Effects, Effects);
        mixer.SetBusVolume(AudioBus.Interface, Effects);
        mixer.Muted = Muted;
    }

    public static void Store(string key, float volume)
    {
        PlayerPrefs.SetFloat(key, Clean(volume));
        Apply();
    }

    // a missing key is full volume; a damaged one (not a number, out of range) reads as the nearest sane value
    private static float Read(string key) => PlayerPrefs.HasKey(key) ? Clean(PlayerPrefs.GetFloat(key)) : 1f;

    private static float Clean(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
