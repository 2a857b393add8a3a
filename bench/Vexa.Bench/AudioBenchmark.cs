using System.Diagnostics;
using Vexa.Engine.Audio;
using Vexa.Game.Kits.Sound;
using Vexa.Packages.Vehicle;

namespace Vexa.Bench;

/// <summary>The mixer's cost per frame of sound with a busy highway's voices: it runs on the main thread each frame.</summary>
public sealed class AudioBenchmark : IBenchmark
{
    public string Name => "audio";
    public string Description => "mixer cost per 1/60 s of sound: 40 traffic engines, the player's car, rain, music (target < 1 ms)";

    public void Run(string[] args)
    {
        foreach (int traffic in new[] { 0, 40, 80 })
        {
            var mixer = new Mixer();
            for (int i = 0; i < traffic; i++)
                mixer.Play(new EngineVoice(new EngineNote(4 + i % 3 * 2, 750f, 6000f), (uint)i) { Rpm = 1500f + 40f * i, Throttle = 0.5f, Load = 0.5f, Volume = 0.2f + 0.8f * (i % 7) / 7f });
            mixer.Play(new EngineVoice(new EngineNote(8, 700f, 6500f, Turbo: true)) { Rpm = 4500f, Throttle = 1f, Load = 1f, Boost = 1f, Priority = 20 });
            mixer.Play(new RoadVoice { Speed = 30f, Slip = 0.6f, Priority = 15 });
            mixer.Play(new ScrapeVoice { Intensity = 0.5f });
            mixer.Play(new AmbienceVoice(AmbienceMix.HighwayRain));
            mixer.Play(new MusicVoice(MusicTrack.Drive) { Bus = AudioBus.Music });
            var frame = new float[Mixer.Rate / 60 * 2];
            for (int i = 0; i < 120; i++) mixer.Render(frame); // warm up
            var ms = new List<double>();
            var sw = new Stopwatch();
            for (int i = 0; i < 1800; i++)
            {
                sw.Restart();
                mixer.Render(frame);
                ms.Add(sw.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine($"traffic engines {traffic,2}, voices {mixer.VoiceCount,2}, sounding {mixer.AudibleVoices,2}: per frame {Stats.Describe(ms)}; {Stats.Median(ms) / (1000.0 / 60.0) * 100.0:0.0} % of the frame's own time");
        }
    }
}
