/*
 * Overloads one mixer with forty engines at full volume, a player engine on its limiter and three
 * simultaneous impacts, then checks that the output stays under the ceiling yet loud, and that the
 * player's voice survives.
 */
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle.Audio;

public class HeadroomTests
{
    [Fact]
    public void Forty_traffic_engines_and_a_crash_never_clip()
    {
        var mixer = new Mixer();
        // Cylinders cycle through 4, 6 and 8 and revs spread from 1500 to 6180, so the engines
        // differ.
        for (int i = 0; i < 40; i++)
            mixer.Play(new EngineVoice(new EngineNote(4 + i % 3 * 2, 750f, 6500f), (uint)i) { Rpm = 1500f + 120f * i, Throttle = 1f, Load = 1f, Volume = 1f });
        var player = mixer.Play(new EngineVoice(EngineNote.Default) { Rpm = 6400f, Throttle = 1f, Load = 1f, Limiter = true, Priority = 20 });
        var stereo = new float[Mixer.Rate * 2];
        // Renders the first half second, so the crash lands on engines already sounding.
        mixer.Render(stereo.AsSpan(0, Mixer.Rate / 2 * 2));
        foreach (var m in new[] { ImpactMaterial.Car, ImpactMaterial.Wall, ImpactMaterial.Car })
            mixer.Play(new ClipVoice(ImpactSynth.Make(m, 1f, (uint)m + 9), false) { Volume = 1f, Priority = 30 });
        mixer.Render(stereo.AsSpan(Mixer.Rate / 2 * 2));

        Assert.True(SoundAnalysis.Peak(stereo) <= Mixer.Ceiling + 1e-5f, $"peak {SoundAnalysis.Peak(stereo)}");
        Assert.True(mixer.AudibleVoices <= mixer.MaxVoices);
        Assert.True(SoundAnalysis.Rms(stereo) > 0.1f); // still loud: limited, not ducked to nothing
        Assert.False(player.IsFinished);
    }
}
