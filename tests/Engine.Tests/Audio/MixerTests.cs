/*
 * Checks the sound output by rendering it and measuring the samples. Some tests drive a bare Mixer
 * through Render; others run AudioSource or AudioSystem in an EngineFixture and read back a
 * recording made while frames are ticked. Tone is the usual voice: its frequency identifies it in
 * the mix, and its count shows whether the mixer asked it for sound. Measurements usually skip the
 * first samples, because gains glide to their values instead of jumping.
 */
using System.Numerics;
using Vexa.Engine.Audio;

namespace Vexa.Engine.Tests.Audio;

public class MixerTests
{
    private const float Frame = 1f / 60f;

    private static AudioClip Sine(float hz, int samples, float amplitude = 0.5f) =>
        AudioClip.Create("sine", Enumerable.Range(0, samples).Select(i => amplitude * MathF.Sin(MathF.Tau * hz * i / 44100f)).ToArray());

    private static float[] Render(Mixer m, float seconds)
    {
        // The buffer is interleaved stereo, two floats a frame. The cast comes before the
        // doubling, so the length is even whatever the duration.
        var buffer = new float[(int)(seconds * Mixer.Rate) * 2];
        m.Render(buffer);
        return buffer;
    }

    /// <summary>Counts how often it was asked for sound: a culled or frozen voice is not.</summary>
    private sealed class Tone(float hz) : Voice
    {
        private double _phase;
        /// <summary>
        /// Counts blocks, not samples: it rises by one for each call of Generate, however long the
        /// span.
        /// </summary>
        public int Generated;

        protected internal override void Generate(Span<float> mono)
        {
            Generated++;
            for (int i = 0; i < mono.Length; i++)
            {
                mono[i] = 0.5f * MathF.Sin((float)(_phase * Math.Tau));
                // The phase is kept in cycles and wrapped to stay below 1. It carries over between
                // calls, so consecutive blocks join without a step, and a change of Pitch alters
                // only the speed from there on.
                _phase = (_phase + hz * Pitch / Mixer.Rate) % 1.0;
            }
        }
    }

    [Fact]
    public void A_looping_source_runs_through_its_seam_with_no_gap_or_step()
    {
        using var f = new EngineFixture();
        var recording = AudioSystem.Of(f.Runtime).Record();
        var src = new GameObject("Loop").AddComponent<AudioSource>();
        src.clip = Sine(450f, 4410); // 45 whole cycles: the seam is where the clip starts again
        src.loop = true;
        src.Play();
        f.Frames(60, Frame);

        var left = SoundAnalysis.Channel(recording.ToArray(), 0)[441..]; // past the fade-in of the first block
        // A sine changes fastest at its zero crossing, by amplitude × 2π × frequency / rate per
        // sample: 0.5 × 0.0641 = 0.032 here, before the gain factors. A bad seam would show as a
        // larger step, and the check leaves 10% for rounding.
        float sineStep = 0.5f * MathF.Tau * 450f / 44100f * Mixer.SettingGain(1f) * 0.5f * 0.7072f;
        Assert.True(recording.Seconds > 0.95f);
        Assert.True(SoundAnalysis.LongestSilence(left) < 3, "a gap at the seam");
        Assert.True(SoundAnalysis.MaxStep(left) < sineStep * 1.1f, $"a step of {SoundAnalysis.MaxStep(left)} against the sine's {sineStep}");
    }

    /// <summary>
    /// Each setting is squared and the results are multiplied: master 0.5 and effects 0.5 give 0.25
    /// × 0.25 = 0.0625. The expected value is a share of a reference render at default settings, so
    /// the test does not depend on the mixer's fixed gains.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(0.5f, 1f, false, 0.25f)] // square law: half way is a quarter of the gain
    [InlineData(1f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, false, 0.0625f)]
    [InlineData(1f, 1f, true, 0f)]
    [InlineData(0f, 1f, false, 0f)]
    public void Master_bus_volume_and_mute_scale_the_output(float master, float effects, bool muted, float expected)
    {
        var reference = new Mixer();
        reference.Play(new Tone(300f));
        // Skips 4000 floats, which is 2000 stereo frames, so the start of the voice does not weigh
        // on the average.
        float full = SoundAnalysis.Rms(Render(reference, 0.5f)[4000..]);

        var m = new Mixer { MasterVolume = master, Muted = muted };
        m.SetBusVolume(AudioBus.Effects, effects);
        m.Render(new float[1024]); // the bus gains glide over the first block
        m.Play(new Tone(300f));
        float rms = SoundAnalysis.Rms(Render(m, 0.5f)[4000..]);
        Assert.InRange(rms, full * expected - 1e-4f, full * expected + 1e-4f);
    }

    [Fact]
    public void Music_volume_leaves_the_effects_alone()
    {
        var m = new Mixer();
        m.SetBusVolume(AudioBus.Music, 0f);
        m.Play(new Tone(300f) { Bus = AudioBus.Music });
        Assert.Equal(0f, SoundAnalysis.Peak(Render(m, 0.2f)[1024..]));
        // The music tone is still playing on its silent bus, so any sound measured now has to come
        // from this second one.
        m.Play(new Tone(300f));
        Assert.True(SoundAnalysis.Peak(Render(m, 0.2f)[1024..]) > 0.05f);
    }

    [Fact]
    public void Pausing_fades_the_world_out_and_back_but_not_the_interface()
    {
        var m = new Mixer();
        var world = m.Play(new Tone(300f));
        Render(m, 0.2f);
        m.Paused = true;
        var fading = SoundAnalysis.Channel(Render(m, Mixer.FadeSeconds + 0.05f), 0);
        // The windows cover samples 0 to 2205 and 8820 to 11025 of one channel. The sound must be
        // weaker in the second yet still present there, which an abrupt cut would fail.
        float tenth = SoundAnalysis.Rms(fading.AsSpan(0, 2205)), later = SoundAnalysis.Rms(fading.AsSpan(8820, 2205));
        Assert.True(tenth > later && later > 0.01f, $"fading: {tenth} then {later}");
        Assert.True(SoundAnalysis.MaxStep(fading) < 0.05f, "the pause cut instead of fading");

        // Taken once the fade has run out, because the world voice still generates while it is
        // fading.
        int before = world.Generated;
        var interfaceTone = m.Play(new Tone(900f) { Bus = AudioBus.Interface });
        var paused = Render(m, 0.2f);
        Assert.Equal(before, world.Generated); // held where it was
        Assert.True(SoundAnalysis.DominantHz(SoundAnalysis.Channel(paused, 0)[2048..], 200f, 1000f, 10f) is > 880f and < 920f);

        // Stopped first, so that the rise in level measured below belongs to the returning world
        // tone.
        interfaceTone.Stop();
        m.Paused = false;
        var back = SoundAnalysis.Channel(Render(m, Mixer.FadeSeconds + 0.1f), 0);
        Assert.True(SoundAnalysis.Rms(back.AsSpan(0, 1000)) < SoundAnalysis.Rms(back.AsSpan(back.Length - 2000)));
    }

    [Fact]
    public void The_listener_volume_fades_rather_than_cutting()
    {
        var m = new Mixer();
        m.Play(new Tone(300f));
        Render(m, 0.1f);
        m.ListenerVolume = 0f;
        var fade = SoundAnalysis.Channel(Render(m, 0.5f), 0);
        Assert.True(SoundAnalysis.Rms(fade.AsSpan(0, 2000)) > 0.05f);
        Assert.Equal(0f, SoundAnalysis.Peak(fade.AsSpan(fade.Length - 4000)));
    }

    [Fact]
    public void Beyond_the_voice_limit_the_quiet_and_unimportant_wait()
    {
        var m = new Mixer { MaxVoices = 8 };
        // With the two voices below, 22 compete for 8 places. The important one is the quietest at
        // 0.05, so only its priority can win it a place, while the loudest has to win by volume.
        var crowd = Enumerable.Range(0, 20).Select(i => m.Play(new Tone(200f + i) { Volume = 0.3f })).ToList();
        var important = m.Play(new Tone(500f) { Volume = 0.05f, Priority = 5 });
        var loudest = m.Play(new Tone(700f) { Volume = 1f });
        Render(m, 0.1f);
        // Counting from after the first render shows that the important voice goes on being
        // rendered, not merely that it was once.
        int before = important.Generated;
        Render(m, 0.1f);
        Assert.True(m.AudibleVoices <= 8);
        Assert.True(important.Generated > before);
        Assert.True(loudest.Generated > 0);
        Assert.True(crowd.Count(t => t.Generated > 0) < 20);
    }

    [Fact]
    public void Many_loud_voices_together_stay_under_full_scale()
    {
        var m = new Mixer();
        // Forty tones from 80 to 353 Hz at double volume add up to far more than full scale, so
        // the ceiling is really put to work.
        for (int i = 0; i < 40; i++) m.Play(new Tone(80f + 7f * i) { Volume = 2f });
        var mix = Render(m, 0.5f);
        Assert.True(SoundAnalysis.Peak(mix) <= Mixer.Ceiling + 1e-5f);
        Assert.True(SoundAnalysis.Rms(mix) > 0.15f, $"rms {SoundAnalysis.Rms(mix)}"); // limited, not silenced
    }

    [Fact]
    public void A_spatial_source_is_panned_attenuated_and_shifted_by_its_motion()
    {
        using var f = new EngineFixture();
        var recording = AudioSystem.Of(f.Runtime).Record();
        var ears = new GameObject("Ears");
        ears.AddComponent<AudioListener>();
        var car = new GameObject("Car");
        // The car starts 30 m to the right of the listener and 200 m away along Z, then drives
        // past at z = 0.
        car.transform.position = new Vector3(30f, 0f, -200f);
        var tone = new Tone(400f);
        var src = car.AddComponent<AudioSource>();
        src.generator = tone;
        src.spatialBlend = 1f;
        src.maxDistance = 1000f;
        src.Play();

        // Moves the car 0.5 m and runs one frame, which is 30 m/s at 60 frames a second. The same
        // step serves after the pass, when the car is moving away.
        float Approaching() { car.transform.position += new Vector3(0f, 0f, 30f * Frame); f.Frames(1, Frame); return tone.Pitch; }
        for (int i = 0; i < 30; i++) Approaching();
        float closing = tone.Pitch, far = tone.Volume;
        while (car.transform.position.Z < 0f) Approaching();
        float near = tone.Volume;
        // Copied at the closest point, before the drive away adds more sound: the last 4410 floats
        // are 2205 stereo frames.
        var passing = recording.ToArray()[^4410..];
        for (int i = 0; i < 400; i++) Approaching(); // and away at 30 m/s
        // After 30 steps the car is at z = -185, so cos is about 0.99 and the pitch about 1.09.
        // Moving away turns the sign round: 343 / (343 + 29.7) is about 0.92.
        Assert.InRange(closing, 1.07f, 1.11f); // 343 / (343 - 30 cos) for a car still far ahead
        Assert.InRange(tone.Pitch, 0.91f, 0.94f);
        Assert.True(near > 4f * far);

        Assert.True(SoundAnalysis.Rms(SoundAnalysis.Channel(passing, 1)) > 3f * SoundAnalysis.Rms(SoundAnalysis.Channel(passing, 0)), "heard from the right");
    }

    [Fact]
    public void A_new_scene_layer_crossfades_and_the_same_one_keeps_playing()
    {
        using var f = new EngineFixture();
        var audio = AudioSystem.Of(f.Runtime);
        var recording = audio.Record();
        var menu = new Tone(300f);
        audio.PlayLayer(SoundLayer.Music, "menu", () => menu, 0.5f);
        f.Frames(60, Frame);
        audio.PlayLayer(SoundLayer.Music, "menu", () => new Tone(999f), 0.5f);
        Assert.Equal("menu", audio.LayerName(SoundLayer.Music));
        // Counted in frames, so it can index a single channel directly and marks where the
        // crossfade begins.
        int start = recording.Frames;
        var drive = new Tone(600f);
        audio.PlayLayer(SoundLayer.Music, "drive", () => drive, 0.5f);
        // A full second outlasts the 0.5 s crossfade, so the end of the recording should hold the
        // new layer alone.
        f.Frames(60, Frame);

        var mix = SoundAnalysis.Channel(recording.ToArray(), 0);
        var early = mix.AsSpan(start + 1000, 4096).ToArray();
        var late = mix.AsSpan(mix.Length - 4096).ToArray();
        Assert.True(SoundAnalysis.Magnitude(early, 300f) > 0.01f && SoundAnalysis.Magnitude(early, 600f) > 0.002f, "both sound during the crossfade");
        Assert.True(SoundAnalysis.Magnitude(late, 300f) < 1e-3f && SoundAnalysis.Magnitude(late, 600f) > 0.02f);
        Assert.True(SoundAnalysis.MaxStep(mix.AsSpan(start)) < 0.05f);
        Assert.True(menu.IsFinished);
    }
}
