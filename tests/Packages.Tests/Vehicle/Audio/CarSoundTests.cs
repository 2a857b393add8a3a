/*
 * Drives one car through idle, full throttle and a killed engine, and judges the sound from a
 * recording of the runtime's mixed output. The recording starts before the first step and keeps
 * growing, so each stage reads its tail, cut to fall after the last change.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle.Audio;

/// <summary>A driven car heard through the whole runtime: the engine's note follows its revs, and it dies with the engine.</summary>
public class CarSoundTests
{
    [Fact]
    public void The_engine_note_follows_the_car_from_idle_to_full_throttle_and_stops_with_it()
    {
        using var f = new DrivingFixture();
        var (recording, sound) = f.With(() =>
        {
            var camera = new GameObject("Ears");
            camera.transform.position = f.Car.transform.position + new System.Numerics.Vector3(0f, 2f, -6f);
            camera.AddComponent<AudioListener>();
            return (AudioSystem.Of(f.Runtime).Record(), f.Car.gameObject.AddComponent<CarEngineSound>());
        });
        // The first half second lets the engine settle. Another half second then follows, and the
        // last 0.4 s of it is what gets measured.
        f.Step(25);
        var note = f.Car.engineNote;
        f.Step(25);
        var idle = SoundAnalysis.Channel(recording.ToArray(), 0)[^(int)(0.4f * Mixer.Rate)..];
        float idleHz = SoundAnalysis.DominantHz(idle, 10f, 400f, 1f);
        Assert.InRange(idleHz, note.FiringHz(note.IdleRpm) * 0.85f, note.FiringHz(note.IdleRpm) * 1.15f);

        f.Drive(throttle: 1f);
        f.StepUntil(() => f.Car.engineRPM > 0.75f * f.Car.maxEngineRPM && !f.Car.gearbox.changingGear, 10f);
        // Read before the next steps, so a later gear change cannot lower the revs being checked.
        float heardRpm = sound.voice!.Rpm;
        f.Step(5);
        // The tail is 0.08 s because five steps add 0.1 s, which keeps earlier revs out.
        var pulling = SoundAnalysis.Channel(recording.ToArray(), 0)[^(int)(0.08f * Mixer.Rate)..];
        Assert.True(SoundAnalysis.DominantHz(pulling, 10f, 800f, 2f) > 2.5f * idleHz, "the note rose with the revs");
        Assert.True(heardRpm > note.IdleRpm + 0.6f * (note.RedLine - note.IdleRpm));

        f.With(() => { f.Car.KillEngine(); return 0; });
        f.Drive();
        f.Step(60);
        var stopped = SoundAnalysis.Channel(recording.ToArray(), 0)[^(int)(0.3f * Mixer.Rate)..];
        Assert.True(SoundAnalysis.Rms(stopped) < 0.2f * SoundAnalysis.Rms(idle), "a dead engine is silent");
    }
}
