/*
 * Feeds made-up frame times to DynamicResolution and checks how its Scale answers. Run repeats one
 * frame time a fixed number of times, and FramesUntil counts the frames until a condition holds.
 * The scaler carries its history from call to call, so the order and number of frames in a test
 * matter and each test starts with a new one.
 */
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>The 3D view shrinks only while frames run over budget, never below its floor, and grows back once they hold it.</summary>
public sealed class DynamicResolutionTests
{
    private const float Budget = 1f / 60f;

    private static void Run(DynamicResolution d, int frames, float frameSeconds)
    {
        for (int i = 0; i < frames; i++) d.Update(frameSeconds, Budget);
    }

    [Fact]
    public void Frames_within_budget_keep_the_full_view()
    {
        var d = new DynamicResolution();
        Run(d, 600, Budget); // a capped frame takes its whole budget
        Assert.Equal(1f, d.Scale);
    }

    [Fact]
    public void Slow_frames_shrink_the_view_step_by_step_to_the_floor_and_no_further()
    {
        var d = new DynamicResolution();
        // Long enough for one step down but too short for a second, so a change to the scaler's
        // reaction time can break this count.
        Run(d, 25, Budget * 1.5f);
        Assert.Equal(1f - DynamicResolution.Step, d.Scale, 3);
        Run(d, 2000, Budget * 3f);
        Assert.Equal(DynamicResolution.Smallest, d.Scale, 3);
    }

    [Fact]
    public void A_single_hitch_does_not_shrink_the_view()
    {
        var d = new DynamicResolution();
        Run(d, 100, Budget);
        d.Update(0.25f, Budget); // a scene load
        Run(d, 100, Budget);
        Assert.Equal(1f, d.Scale);
    }

    [Fact]
    public void Frames_that_hold_the_rate_again_grow_the_view_back_to_full()
    {
        var d = new DynamicResolution();
        Run(d, 200, Budget * 2f);
        Assert.True(d.Scale < 0.85f);
        Run(d, 3000, Budget);
        // Compared without tolerance: growing has to end on exactly 1, not on a sum of steps just
        // below it.
        Assert.Equal(1f, d.Scale);
    }

    [Fact]
    public void A_trial_that_puts_frames_over_again_is_undone_and_the_next_waits_longer()
    {
        var d = new DynamicResolution();
        Run(d, 20, Budget * 1.5f);          // settles on 0.9
        float shrunk = d.Scale;
        int firstGrow = FramesUntil(d, () => d.Scale > shrunk, Budget);
        Run(d, 20, Budget * 1.5f);          // the trial ran over: back down
        Assert.Equal(shrunk, d.Scale, 3);
        int secondGrow = FramesUntil(d, () => d.Scale > shrunk, Budget);
        // The wait must about double, with one frame of slack for rounding: a first trial after
        // 120 frames asks for at least 239 before the second.
        Assert.True(secondGrow >= 2 * firstGrow - 1, $"first trial after {firstGrow} frames, second after {secondGrow}");
    }

    /// <summary>
    /// Counts from 1, so a condition met by the first update returns 1. The limit turns a view that
    /// never grows into a failure instead of an endless loop.
    /// </summary>
    private static int FramesUntil(DynamicResolution d, Func<bool> done, float frameSeconds)
    {
        for (int i = 1; i <= 10_000; i++)
        {
            d.Update(frameSeconds, Budget);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException("the view never grew");
    }
}
