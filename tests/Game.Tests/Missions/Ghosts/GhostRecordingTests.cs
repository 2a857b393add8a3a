/*
 * Records runs from a known path, passes them through GhostCodec and compares what GhostPlayback
 * shows with the true pose. GhostRuns supplies the path, so the error can be measured at any
 * moment and not only at recorded frames. The other tests cover a sudden jump in position, times
 * outside the run and a recording long enough to press on the size limit.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>A run recorded at uneven frames, written to bytes, read back and played at any time stays on the car's path.</summary>
public sealed class GhostRecordingTests
{
    [Fact]
    public void RecordWriteReadAndPlayBackStayWithinAFewCentimetresAndAHalfDegree()
    {
        var written = GhostRuns.Run(splits: [3.5f, 7.25f]);
        var bytes = GhostCodec.Write(written);
        var read = GhostCodec.Read(bytes, out var problem);

        Assert.Null(problem);
        Assert.NotNull(read);
        Assert.Equal(("ramp-01", 3, 10f, false), (read!.Key, read.Car, read.Result, read.HigherIsBetter));
        Assert.Equal([3.5f, 7.25f], read.Splits);
        Assert.Equal(0.8f, read.Paint.r, 0.01f);
        Assert.Equal(written.Frames.Count, read.Frames.Count);

        var play = new GhostPlayback(read);
        float worstMetres = 0f, worstDegrees = 0f, worstDrop = 0f, worstSteer = 0f;
        // The odd start and step make the sampled times drift across the recorded frames, so the
        // blending between frames is tested too. Stopping before 9.9 keeps them inside the 10 s
        // run.
        for (float t = 0.013f; t < 9.9f; t += 0.0371f)
        {
            var truth = GhostRuns.TruePose(t);
            var shown = play.At(t);
            worstMetres = MathF.Max(worstMetres, Vector3.Distance(truth.Position, shown.Position));
            worstDegrees = MathF.Max(worstDegrees, GhostRuns.AngleDegrees(truth.Rotation, shown.Rotation));
            for (int i = 0; i < 4; i++)
            {
                worstDrop = MathF.Max(worstDrop, MathF.Abs(truth.Drop[i] - shown.Drop[i]));
                worstSteer = MathF.Max(worstSteer, MathF.Abs(truth.Steer[i] - shown.Steer[i]));
            }
        }
        Assert.True(worstMetres < 0.03f, $"position off by {worstMetres} m");
        Assert.True(worstDegrees < 0.5f, $"rotation off by {worstDegrees}°");
        Assert.True(worstDrop < 0.004f, $"wheel drop off by {worstDrop} m");
        Assert.True(worstSteer < 0.6f, $"steer off by {worstSteer}°");
    }

    [Fact]
    public void ARespawnJumpIsKeptWholeAndPlaybackHoldsTheEndsOutsideTheRun()
    {
        var recorder = new GhostRecorder();
        var pose = GhostRuns.TruePose(0f);
        // Adds 51 poses 0.04 s apart, from 0 to 2 s. Z goes from 12 at i = 24 to 912.5 at i = 25.
        for (int i = 0; i <= 50; i++)
        {
            // At one second the car is put back 900 m away, as a respawn does: too far for a frame's step.
            pose.Position = new Vector3(0, 60, i < 25 ? i * 0.5f : 900f + i * 0.5f);
            recorder.Add(i * 0.04f, pose);
        }
        var read = GhostCodec.Read(GhostCodec.Write(recorder.ToRun("parking-12", 1, new Color(1, 1, 1), 2f, false)), out _)!;
        var play = new GhostPlayback(read);

        // Frame 30 lies at 1.2 s, after the jump, so Z must be 900 + 15 = 915 to within 2 mm.
        Assert.Equal(900f + 30 * 0.5f, play.At(30 * 0.04f).Position.Z, 0.002f);
        Assert.Equal(read.Frames[0].Position, play.At(-5f).Position);
        Assert.Equal(read.Frames[^1].Position, play.At(500f).Position);
    }

    [Fact]
    public void ALongRunKeepsEveryOtherFrameAtTwiceTheIntervalSoItFitsAGhost()
    {
        var recorder = GhostRuns.Record(seconds: 600f, meanFrame: 1f / 30f);
        var run = recorder.ToRun("mission-07", 2, new Color(0, 0, 0), 600f, false);
        var bytes = GhostCodec.Write(run);

        Assert.True(bytes.Length <= GhostCodec.MaxBytes, $"{bytes.Length} bytes");
        // At 0.16 s or more between frames, 600 s needs at most about 3,750 frames, against some
        // 18,000 fed in.
        Assert.True(recorder.Interval >= 0.16f);
        // The last kept frame may fall short of the end by about one interval, so the allowed gap
        // grows with it.
        Assert.True(MathF.Abs(600f - run.Duration) < recorder.Interval * 1.05f, $"{run.Duration} s at {recorder.Interval} s");
        var play = new GhostPlayback(GhostCodec.Read(bytes, out _)!);
        // Frames lie further apart here, so the limit is 20 cm and not the 3 cm of the short run.
        Assert.True(Vector3.Distance(GhostRuns.TruePose(300f).Position, play.At(300f).Position) < 0.2f);
    }
}
