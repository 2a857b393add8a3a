/*
 * Renders music and ambience into sample buffers and judges the first channel by loudness, silence
 * and the strength of chosen frequencies. Hear plays one voice through a bare mixer, while the
 * volume test runs a whole runtime and records its audio system.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Kits.Sound;

namespace Vexa.Game.Tests.Sound;

public class SceneSoundTests
{
    private static float[] Hear(Voice v, float seconds)
    {
        var m = new Mixer();
        m.Play(v);
        // The buffer holds two samples per frame; casting before doubling keeps the length even.
        var s = new float[(int)(seconds * Mixer.Rate) * 2];
        m.Render(s);
        return SoundAnalysis.Channel(s, 0);
    }

    private static float Band(float[] s, float from, float to)
    {
        float sum = 0f;
        int n = 0;
        // Averages probes 25 Hz apart with both ends included: 5000 to 8000 takes 121. The range
        // must not be reversed, or n stays 0.
        for (float f = from; f <= to; f += 25f, n++) sum += SoundAnalysis.Magnitude(s, f);
        return sum / n;
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("drive")]
    public void The_music_plays_on_with_no_gap_at_its_loop(string name)
    {
        var track = name == "menu" ? MusicTrack.Menu : MusicTrack.Drive;
        // Seconds in a bar of four beats, 2 s at 120 BPM; each chord lasts one bar.
        float bar = 4f * 60f / track.Bpm;
        var heard = Hear(new MusicVoice(track), bar * track.Chords.Length + 1f); // past the loop of its chords
        Assert.True(SoundAnalysis.Rms(heard) > 0.02f);
        // The first block is skipped so that the voice's start is not taken for a gap; the limit
        // is a twentieth of a second.
        Assert.True(SoundAnalysis.LongestSilence(heard.AsSpan(Mixer.Block)) < Mixer.Rate / 20);
        Assert.True(SoundAnalysis.Peak(heard) <= Mixer.Ceiling);
    }

    [Fact]
    public void Each_place_sounds_of_itself()
    {
        var rain = Hear(new AmbienceVoice(AmbienceMix.HighwayRain), 1f);
        var city = Hear(new AmbienceVoice(AmbienceMix.City), 1f);
        var night = Hear(new AmbienceVoice(AmbienceMix.HighwayNight), 2f);
        var hall = Hear(new AmbienceVoice(AmbienceMix.Showroom), 1f);
        Assert.True(Band(rain, 5000f, 8000f) > 3f * Band(city, 5000f, 8000f), "rain hisses");
        Assert.True(SoundAnalysis.Magnitude(night, 4700f) > 5f * SoundAnalysis.Magnitude(city, 4700f), "crickets at night");
        Assert.True(SoundAnalysis.Magnitude(hall, 100f) > 5f * SoundAnalysis.Magnitude(rain, 100f), "the hall hums");
    }

    [Fact]
    public void The_music_volume_silences_the_music_and_not_the_place()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var audio = AudioSystem.Of(rt);
        var recording = audio.Record();
        audio.Mixer.SetBusVolume(AudioBus.Music, 0f);
        SceneSound.Play(MusicTrack.Drive, AmbienceMix.Showroom);
        for (int i = 0; i < 120; i++) rt.Tick(1f / 60f);
        var mix = SoundAnalysis.Channel(recording.ToArray(), 0);
        // Only the last 8192 samples are judged, which leaves out how the sound begins.
        var last = mix.AsSpan(mix.Length - 8192).ToArray();
        Assert.True(SoundAnalysis.Magnitude(last, 100f) > 1e-3f); // the hall's hum
        Assert.True(SoundAnalysis.Magnitude(last, 41.2f) < 1e-4f); // the drive bass (E1) is gone
        // The track still holds its layer: volume 0 mutes the music without stopping it.
        Assert.Equal("drive", audio.LayerName(SoundLayer.Music));
    }
}
