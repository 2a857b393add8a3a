using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Scenes;

namespace Vexa.Bench;

/// <summary>
/// What a ghost costs a frame: recording (sampling the player's car and its wheels, adding the sample) and
/// playback (the pose between two frames, put on the see-through car and its wheels), over the longest ramp
/// level's time at 60 frames a second with a roster car; and the bytes the run takes.
/// </summary>
public sealed class GhostBenchmark : IBenchmark
{
    private const float Seconds = 134f, Frame = 1f / 60f;
    private const int Runs = 10;

    public string Name => "ghost";
    public string Description => $"recording and playback per frame over {Seconds} s at 60 frames a second, {Runs} runs, with a roster car";

    public void Run(string[] args)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        CarResources.Register(rt);
        var car = EngineObject.Instantiate(rt.Resources.Load("Vexa-1")!, Vector3.Zero, Quaternion.Identity);
        int frames = (int)(Seconds / Frame);
        var record = new List<double>(frames * Runs);
        var play = new List<double>(frames * Runs);
        GhostRun? run = null;
        for (int r = 0; r < Runs; r++)
        {
            var recorder = new GhostRecorder();
            for (int i = 0; i < frames; i++)
            {
                float t = i * Frame;
                car.transform.SetPositionAndRotation(new Vector3(MathF.Sin(t * 0.1f) * 40f, 60f, t * 30f), Quaternion.CreateFromYawPitchRoll(t * 0.05f, 0f, 0f));
                long s0 = Stopwatch.GetTimestamp();
                recorder.Add(t, GhostRace.Sample(car));
                record.Add(Stopwatch.GetElapsedTime(s0).TotalMilliseconds);
            }
            run = recorder.ToRun("ramp-10", 1, new Color(0.9f, 0.2f, 0.1f), Seconds, false);
            var playback = new GhostPlayback(run);
            var ghost = GhostCar.Spawn(run)!;
            for (int i = 0; i < frames; i++)
            {
                long s0 = Stopwatch.GetTimestamp();
                ghost.Show(playback.At(i * Frame), car.transform.position);
                play.Add(Stopwatch.GetElapsedTime(s0).TotalMilliseconds);
            }
            EngineObject.Destroy(ghost.Root);
        }
        var bytes = GhostCodec.Write(run!);
        Console.WriteLine($"record    {Stats.Describe(record)}");
        Console.WriteLine($"playback  {Stats.Describe(play)}");
        Console.WriteLine($"ghost     {run!.Frames.Count} frames at {run.Interval:0.00} s, {bytes.Length:N0} bytes ({bytes.Length / (float)run.Frames.Count:0.0} a frame)");
        long w0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < 50; i++) GhostCodec.Read(bytes, out _);
        Console.WriteLine($"read      {Stopwatch.GetElapsedTime(w0).TotalMilliseconds / 50:0.000} ms for the whole ghost (once, at the level's start)");
    }
}
