/*
 * Checks the synthesised engine note by rendering it through a mixer and measuring the samples,
 * with no car or runtime involved. Ear wraps a voice in its own Listen and Hear pulls the next
 * stretch of sound, so successive calls on one ear continue the same note. Pitch is found by a
 * frequency search, loudness by RMS.
 */
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle.Audio;

public class EngineVoiceTests
{
    private static Listen Ear(EngineVoice v) => new(v);

    private static float[] Hear(Listen ear, float seconds) => ear.For(seconds);

    [Theory]
    [InlineData(4, 850f, 6500f)]
    [InlineData(6, 700f, 6800f)]
    [InlineData(8, 650f, 6000f)]
    [InlineData(12, 1000f, 9000f)]
    public void The_strongest_tone_is_the_firing_frequency_and_rises_with_the_revs(int cylinders, float idle, float redLine)
    {
        var note = new EngineNote(cylinders, idle, redLine);
        float last = 0f;
        foreach (float share in new[] { 0f, 0.35f, 0.7f, 1f })
        {
            // Share 0 is idle and 1 the red line; for the 850 to 6500 case, 0.35 gives 850 + 0.35
            // × 5650 = 2827.5 rpm.
            float rpm = idle + share * (redLine - idle);
            var ear = Ear(new EngineVoice(note) { Rpm = rpm, Throttle = 0.6f, Load = 0.6f });
            Hear(ear, 0.3f); // settle on the revs
            var heard = Hear(ear, 0.4f);
            float expected = note.FiringHz(rpm);
            // from below the half orders to above the second harmonic
            float dominant = SoundAnalysis.DominantHz(heard, expected * 0.3f, expected * 2.6f, 1f);
            Assert.InRange(dominant, expected * 0.96f, expected * 1.04f);
            // Starting from zero, this makes the pitch climb strictly from one share to the next.
            Assert.True(dominant > last);
            last = dominant;
        }
    }

    [Fact]
    public void Load_makes_it_louder_and_the_limiter_chops_it()
    {
        var note = EngineNote.Default;
        // The first 4410 samples are dropped so the voice's start does not count. A negative load
        // also shuts the throttle, as on the overrun.
        float Rms(float load, bool limiter) => SoundAnalysis.Rms(Hear(Ear(new EngineVoice(note) { Rpm = 6000f, Throttle = load > 0 ? 1f : 0f, Load = load, Limiter = limiter }), 0.5f)[4410..]);
        Assert.True(Rms(1f, false) > 1.3f * Rms(-1f, false));
        Assert.True(Rms(1f, true) < 0.85f * Rms(1f, false));
    }

    [Fact]
    public void A_sweep_from_idle_to_the_red_line_glides_with_no_step()
    {
        var v = new EngineVoice(EngineNote.Default) { Throttle = 1f, Load = 1f };
        var ear = Ear(v);
        var frames = new List<float[]>();
        for (int frame = 0; frame < 120; frame++)
        {
            // Dividing by 119, not 120, makes the last of the 120 frames land exactly on 6500 rpm.
            v.Rpm = 850f + (6500f - 850f) * frame / 119f;
            frames.Add(Hear(ear, 1f / 60f));
        }
        var all = frames.SelectMany(x => x).ToArray();
        Assert.True(SoundAnalysis.LongestSilence(all) < 32); // a gap of the old replayed loop was 540 samples
        // a tenth of a second holds a few firing periods even at idle
        var tenths = frames.Chunk(6).Select(c => SoundAnalysis.Rms(c.SelectMany(x => x).ToArray())).ToArray();
        // Starts at 2, so the first tenth, where the voice starts up, is in no ratio.
        for (int i = 2; i < tenths.Length; i++) Assert.InRange(tenths[i] / tenths[i - 1], 0.7f, 1.4f);
        // The last 12 frames cover about 5978 to 6500 rpm, or 199 to 217 firings a second, which
        // the range below encloses.
        var top = frames[^12..].SelectMany(x => x).ToArray();
        Assert.InRange(SoundAnalysis.DominantHz(top, 100f, 500f, 1f), 190f, 225f); // 6,500 rpm fires 217 times a second
    }

    [Fact]
    public void Boost_brings_in_its_whine()
    {
        float Whine(float boost)
        {
            var ear = Ear(new EngineVoice(new EngineNote(6, 800f, 7000f)) { Rpm = 4000f, Throttle = 1f, Load = 1f, Boost = boost });
            ear.For(1.5f); // the spool takes its time
            var heard = ear.For(0.5f);
            // the whine is one narrow tone near 4.8 kHz here: its strongest bin, not the band's mean
            float peak = 0f;
            // Half a second of sound resolves about 2 Hz, so a coarser step could pass over the
            // tone.
            for (float f = 4000f; f <= 6000f; f += 2f) peak = MathF.Max(peak, SoundAnalysis.Magnitude(heard, f));
            return peak;
        }
        Assert.True(Whine(1f) > 4f * Whine(0f));
    }
}
