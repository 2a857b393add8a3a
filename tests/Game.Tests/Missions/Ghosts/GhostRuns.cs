using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>Known runs for the ghost tests: a car on a gentle S at 30 m/s, bouncing on its springs and steering.</summary>
public static class GhostRuns
{
    public static GhostFrame TruePose(float t)
    {
        var f = new GhostFrame
        {
            Position = new Vector3(12f * MathF.Sin(t * 0.2f), 60f + 0.4f * MathF.Sin(t * 1.3f), -32f + 30f * t),
            Rotation = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(0.3f * MathF.Cos(t * 0.2f), 0.05f * MathF.Sin(t * 2f), 0.04f * MathF.Sin(t))),
        };
        for (int i = 0; i < 4; i++)
        {
            f.Drop[i] = 0.12f + 0.08f * MathF.Sin(t * 3f + i);
            f.Steer[i] = i < 2 ? 20f * MathF.Sin(t * 0.7f) : 0f;
        }
        return f;
    }

    /// <summary>A recorded run of <paramref name="seconds"/>, sampled at uneven frame times as a real frame rate gives.</summary>
    public static GhostRecorder Record(float seconds, float meanFrame = 1f / 60f)
    {
        var recorder = new GhostRecorder();
        var jitter = new Random(7);
        for (float t = 0f; t <= seconds; t += meanFrame * (0.5f + (float)jitter.NextDouble())) recorder.Add(t, TruePose(t));
        return recorder;
    }

    /// <summary>The course fingerprint a run of <paramref name="key"/> is recorded with today ("ramp-03": ramp level 3's).</summary>
    public static uint TodaysCourse(string key)
    {
        var parts = key.Split('-');
        int mode = parts[0] switch { "ramp" => LevelModes.Ramp, "parking" => LevelModes.Parking, "drift" => LevelModes.Drift, _ => LevelModes.FreeRide };
        return parts.Length == 2 && int.TryParse(parts[1], out int n) ? LevelCourses.Fingerprint(mode, n - 1) : 0u;
    }

    public static GhostRun Run(string key = "ramp-01", float result = 10f, float seconds = 10f, float[]? splits = null, bool higherIsBetter = false, uint? course = null)
    {
        var recorder = Record(seconds);
        foreach (var s in splits ?? []) recorder.AddSplit(s);
        return recorder.ToRun(key, 3, new Color(0.8f, 0.1f, 0.1f), result, higherIsBetter, course ?? TodaysCourse(key));
    }

    public static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;
}
