/*
 * Listens to synthesised footsteps as sample data instead of checking calls. One test records the
 * mix while a character stands and then walks, and Steps counts the bursts of sound; the other
 * compares the generated samples for different grounds and variants.
 */
using System.Numerics;
using Vexa.Engine.Audio;
using Vexa.Packages.Character;

namespace Vexa.Packages.Tests.Character;

public class FootstepTests
{
    /// <summary>Steps heard in a mix: rises of the 50 ms loudness above a quiet floor.</summary>
    private static int Steps(float[] mono)
    {
        // A twentieth of a second of samples. The loop takes whole windows only, so a shorter tail
        // is left out.
        int window = Mixer.Rate / 20, steps = 0;
        bool loud = false;
        for (int at = 0; at + window <= mono.Length; at += window)
        {
            bool now = SoundAnalysis.Rms(mono.AsSpan(at, window)) > 0.004f;
            // Counts only the change from quiet to loud: the windows loud, loud, quiet, loud make
            // two steps.
            if (now && !loud) steps++;
            loud = now;
        }
        return steps;
    }

    [Fact]
    public void Walking_makes_two_steps_a_stride_and_standing_still_none()
    {
        using var f = new WalkingFixture();
        var recording = f.With(() =>
        {
            new Vexa.Engine.GameObject("Ears").AddComponent<AudioListener>();
            return AudioSystem.Of(f.Runtime).Record();
        });
        f.Step(50);
        int standing = Steps(SoundAnalysis.Channel(recording.ToArray(), 0));
        // Marks where the walk begins. One channel holds one sample per frame, so the frame count
        // also serves as the index for the slice.
        int before = recording.Frames;
        f.Walk(Vector3.UnitZ, 3f);
        var walking = SoundAnalysis.Channel(recording.ToArray(), 0)[before..];
        Assert.Equal(0, standing);
        Assert.InRange(Steps(walking), 4, 8); // about one stride a second walking
    }

    [Theory]
    [InlineData(GroundSurface.Gravel)]
    [InlineData(GroundSurface.Water)]
    public void Each_ground_has_its_own_step(GroundSurface ground)
    {
        float Bright(GroundSurface g)
        {
            // Sums the strength at 41 frequencies, from 2000 to 4000 Hz in steps of 50, as a
            // measure of brightness to set against asphalt.
            var s = FootstepSynth.Make(g, 1).data.ToArray();
            float high = 0f;
            for (float hz = 2000f; hz <= 4000f; hz += 50f) high += SoundAnalysis.Magnitude(s, hz);
            return high;
        }
        Assert.True(Bright(ground) > 1.5f * Bright(GroundSurface.Asphalt));
        Assert.NotEqual(FootstepSynth.Make(ground, 1).data.ToArray(), FootstepSynth.Make(ground, 2).data.ToArray());
    }
}
