/*
 * Checks that the sound settings reach both the preferences and the runtime's mixer, from the
 * page's methods and from stored values on load. Page builds the scene, loads it and runs a frame,
 * so stored values have to be written before it is called.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu.Sound;

/// <summary>The sound page: volumes stored and heard at once, damaged values read sanely.</summary>
public sealed class SoundSettingsTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Mixer Mixer => AudioSystem.Of(_f.Runtime).Mixer;

    private SoundSettings Page()
    {
        _f.Scene("Scene", _ => new GameObject("Settings").AddComponent<SoundSettings>());
        _f.Load("Scene");
        _f.Frames(1);
        return GameObject.FindObjectOfType<SoundSettings>()!;
    }

    [Fact]
    public void A_change_is_stored_and_reaches_the_mixer_at_once()
    {
        var page = Page();
        page.SetMusicVolume(0.3f);
        page.SetEffectsVolume(0.6f);
        page.SetMasterVolume(0.9f);
        Assert.Equal(0.3f, _f.Prefs.GetFloat(PrefKeys.SesMuzik));
        Assert.Equal(0.3f, Mixer.BusVolume(AudioBus.Music));
        Assert.Equal(0.6f, Mixer.BusVolume(AudioBus.Effects));
        // The effects volume drives two buses, Effects and Interface, so one setter changes both.
        Assert.Equal(0.6f, Mixer.BusVolume(AudioBus.Interface));
        Assert.Equal(0.9f, Mixer.MasterVolume);

        // Mute is a flag of its own beside the volumes, which is why unmuting needs no earlier
        // volume to be put back.
        page.TriggerMute();
        Assert.True(Mixer.Muted);
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.SesKapali));
        page.TriggerMute();
        Assert.False(Mixer.Muted);
        Assert.Equal(0.3f, Mixer.BusVolume(AudioBus.Music)); // the mute kept the volumes
    }

    /// <summary>
    /// Values outside 0 to 1 go to the nearer end. NaN has no nearer end, as comparisons with it
    /// are false, so it needs its own rule and reads as full volume.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Stored_volumes_are_applied_when_the_page_wakes_and_damaged_ones_read_sanely(float stored, float heard)
    {
        _f.Prefs.SetFloat(PrefKeys.SesEfekt, stored);
        _f.Prefs.SetInt(PrefKeys.SesKapali, 5); // only 1 mutes
        Page();
        Assert.Equal(heard, Mixer.BusVolume(AudioBus.Effects));
        Assert.Equal(1f, Mixer.BusVolume(AudioBus.Music)); // never stored: full
        Assert.False(Mixer.Muted);
    }
}
