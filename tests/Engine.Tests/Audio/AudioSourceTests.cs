/*
 * Exercises what isPlaying reports on an AudioSource and the clips ClipSynth builds. The source
 * tests each make their own Runtime, enter it so that new objects belong to it, and then move time
 * by hand with Tick, so play time follows the frame lengths passed in rather than a real clock.
 * The last test needs no runtime and looks only at the samples of generated clips.
 */
using Vexa.Engine.Audio;

namespace Vexa.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Playing_state_follows_clip_length_and_pitch_without_a_device()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var src = new GameObject("S").AddComponent<AudioSource>();
        // 22050 samples at 44100 a second make 0.5 s. At pitch 2 the clip ends after 0.25 s, so 12
        // frames (0.2 s) leave it playing and 18 frames (0.3 s) do not.
        src.clip = AudioClip.Create("half", new float[22050], 1, 44100);
        src.pitch = 2f; // a 0.5 s clip lasts 0.25 s
        src.Play();
        for (int i = 0; i < 12; i++) rt.Tick(1f / 60f);
        Assert.True(src.isPlaying);
        for (int i = 0; i < 6; i++) rt.Tick(1f / 60f);
        Assert.False(src.isPlaying);
        Assert.False(AudioSystem.Of(rt).DeviceReady);
    }

    [Fact]
    public void Loops_keep_playing_and_listener_pause_freezes_time()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var src = new GameObject("S").AddComponent<AudioSource>();
        src.clip = ClipSynth.SensorBeep(2);
        src.loop = true;
        src.Play();
        for (int i = 0; i < 60; i++) rt.Tick(1f / 60f);
        Assert.True(src.isPlaying);
        // Looping ends before the pause, so the only thing that can keep the source playing
        // through the next second is the frozen time.
        src.loop = false;
        AudioListener.pause = true;
        for (int i = 0; i < 60; i++) rt.Tick(1f / 60f);
        Assert.True(src.isPlaying); // paused, not finished
        AudioListener.pause = false;
        for (int i = 0; i < 60; i++) rt.Tick(1f / 60f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void One_shots_count_as_playing_and_stop_clears_them()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var src = new GameObject("S").AddComponent<AudioSource>();
        src.PlayOneShot(ClipSynth.Horn(), 0.5f);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Synthesised_clips_are_in_range_and_of_sensible_length()
    {
        foreach (var c in new[] { ClipSynth.Horn(), ClipSynth.PurchaseChime(), ClipSynth.PickUp(), ClipSynth.LevelComplete(), ClipSynth.Fail(), ClipSynth.NewBest(), ClipSynth.MissionComplete(), ClipSynth.CoinTick(), ClipSynth.Door(true), ClipSynth.SensorBeep(0), ClipSynth.CountdownBeep(true), ClipSynth.UIClick() })
        {
            Assert.InRange(c.length, 0.02f, 1.5f);
            Assert.All(c.Samples, s => Assert.InRange(s, -1f, 1f));
            // The range check alone would pass a silent clip, so at least one sample must be
            // clearly audible.
            Assert.Contains(c.Samples, s => MathF.Abs(s) > 0.05f);
        }
    }
}
