/*
 * Checks how named calls, delegate calls and coroutines on a Behaviour follow scaled time, real
 * time and the life of their object. Each test schedules work on a Caller, moves the engine on
 * through the fixture by frames or seconds, then reads the call count or the logged steps. xUnit
 * builds a new instance of the class for each test, so each one starts with its own fixture, and
 * Dispose releases it afterwards.
 */
using System.Collections;

namespace Vexa.Engine.Tests.Timing;

public class DelayedCallTests : IDisposable
{
    private readonly EngineFixture _f = new();

    private sealed class Caller : Behaviour
    {
        public int Calls;
        public List<string> Steps = new();
        public void Ring() => Calls++;

        public IEnumerator Waits(object wait)
        {
            Steps.Add("before");
            yield return wait;
            Steps.Add("after");
        }

        public IEnumerator Nested()
        {
            Steps.Add("outer");
            yield return Waits(new WaitForSeconds(0.1f));
            Steps.Add("outer done");
        }
    }

    private Caller NewCaller() => new GameObject("c").AddComponent<Caller>();

    [Fact]
    public void Invoke_by_name_fires_once_after_the_delay_and_repeating_keeps_going_until_cancelled()
    {
        var c = NewCaller();
        c.Invoke(nameof(Caller.Ring), 1f);
        _f.Seconds(0.9f);
        Assert.Equal(0, c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.Ring)));
        _f.Seconds(0.2f);
        Assert.Equal(1, c.Calls);
        _f.Seconds(2f);
        Assert.Equal(1, c.Calls);

        // The count already stands at 1 from the single call, so the three repeats have to bring
        // it to 4.
        c.InvokeRepeating(nameof(Caller.Ring), 0f, 0.5f);
        _f.Seconds(1.1f);
        Assert.Equal(4, c.Calls); // at 0, 0.5 and 1.0
        c.CancelInvoke(nameof(Caller.Ring));
        _f.Seconds(2f);
        Assert.Equal(4, c.Calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.000001f)]
    public void Stopped_time_holds_delayed_calls_and_waits_while_real_time_waits_go_on(float scale)
    {
        var c = NewCaller();
        int delegateCalls = 0;
        c.Invoke(() => delegateCalls++, 0.5f);
        c.StartCoroutine(c.Waits(new WaitForSeconds(0.5f)));
        var real = NewCaller();
        real.StartCoroutine(real.Waits(new WaitForSecondsRealtime(0.5f)));

        // The scale changes after the calls are scheduled, so waits already under way must obey
        // it. At 0.000001, thirty seconds add only 0.00003 scaled seconds, far short of 0.5.
        _f.Runtime.Clock.timeScale = scale;
        _f.Seconds(30f);
        Assert.Equal(0, delegateCalls);
        Assert.Equal(new[] { "before" }, c.Steps);
        Assert.Equal(new[] { "before", "after" }, real.Steps);

        _f.Runtime.Clock.timeScale = 1f;
        _f.Seconds(0.6f);
        Assert.Equal(1, delegateCalls);
        Assert.Equal(new[] { "before", "after" }, c.Steps);
    }

    [Fact]
    public void Time_scale_creeps_the_fixed_step_instead_of_running_many()
    {
        var fixedSteps = 0;
        _f.Runtime.PhysicsStep += _ => fixedSteps++;
        _f.Runtime.Clock.timeScale = 0.000001f;
        // A hundred seconds at this scale come to 0.0001 scaled seconds, less than one fixed step.
        _f.Seconds(100f);
        Assert.Equal(0, fixedSteps);
        _f.Runtime.Clock.timeScale = 1f;
        _f.Seconds(1f);
        // About fifty steps fit in one second; the range leaves room for one step either way.
        Assert.InRange(fixedSteps, 49, 51);
    }

    [Fact]
    public void Routines_wait_a_frame_nest_and_stop_with_the_object()
    {
        var c = NewCaller();
        // The routine runs to its first yield inside StartCoroutine, so "before" is logged with no
        // frame passed.
        c.StartCoroutine(c.Waits(null!));
        Assert.Equal(new[] { "before" }, c.Steps);
        _f.Frames(1);
        Assert.Equal(new[] { "before", "after" }, c.Steps);

        c.Steps.Clear();
        c.StartCoroutine(c.Nested());
        _f.Seconds(0.2f);
        Assert.Equal(new[] { "outer", "before", "after", "outer done" }, c.Steps);

        c.Steps.Clear();
        c.StartCoroutine(c.Waits(new WaitForSeconds(0.1f)));
        // Switching the object off drops the waiting routine, and switching it on again does not
        // resume it.
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        _f.Seconds(0.5f);
        Assert.Equal(new[] { "before" }, c.Steps);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_delayed_calls()
    {
        var c = NewCaller();
        c.Invoke(nameof(Caller.Ring), 0.1f);
        EngineObject.Destroy(c.gameObject);
        _f.Seconds(1f);
        Assert.Equal(0, c.Calls);
    }

    public void Dispose() => _f.Dispose();
}
