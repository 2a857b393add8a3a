/*
 * Keeps two lists for one Runtime: delayed calls, fired by RunDueCalls when scaled time reaches
 * them, and routines, resumed by RunRoutines for the phase they wait in. A routine is a stack of
 * enumerators: Step advances the top one until Wait turns a yielded value into a condition or a
 * phase. Cancelling and stopping only set flags, and flagged entries are removed at the end of a
 * pass, so game code may start or cancel work from inside a running call.
 */
using System.Collections;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>Delayed calls (by method name or delegate) and waiting routines of every behaviour.</summary>
internal sealed class Scheduler
{
    private sealed class DelayedCall
    {
        public required Behaviour Owner;
        public string? MethodName;
        public Action? Action;
        public double DueAt;
        /// <summary>
        /// Seconds between repeats; zero or less means the call fires once.
        /// </summary>
        public float Rate = -1f;
        public bool Cancelled;
    }

    private readonly Runtime _rt;
    private readonly List<DelayedCall> _calls = new();
    private readonly List<Coroutine> _routines = new();

    public Scheduler(Runtime rt) => _rt = rt;

    public int PendingCalls => _calls.Count(c => !c.Cancelled);

    public void Invoke(Behaviour owner, string method, float delay, float rate) =>
        _calls.Add(new DelayedCall { Owner = owner, MethodName = method, DueAt = _rt.Clock.time + Math.Max(0f, delay), Rate = rate });

    /// <summary>
    /// Has no method name, so CancelInvoke reaches it only when given a null method.
    /// </summary>
    public void Invoke(Behaviour owner, Action action, float delay) =>
        _calls.Add(new DelayedCall { Owner = owner, Action = action, DueAt = _rt.Clock.time + Math.Max(0f, delay) });

    public void CancelInvoke(Behaviour owner, string? method)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (method == null || c.MethodName == method)) c.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string method) =>
        _calls.Any(c => !c.Cancelled && c.Owner == owner && c.MethodName == method);

    /// <summary>Fires every delayed call that is due in scaled time.</summary>
    public void RunDueCalls()
    {
        double now = _rt.Clock.time;
        // Count is read again on each turn, so a call added by a fired call is visited in this
        // same pass and fires at once if it is already due.
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || c.DueAt > now + 1e-9) continue;
            if (c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            // Updated before the call runs, so a CancelInvoke from inside it holds and an
            // exception cannot make a single call fire twice. The rate is added to the due time,
            // not to now, so repeats do not drift. A late call fires once per pass: due at 1.0
            // with rate 0.1 and now 1.35, it fires and is next due at 1.1.
            if (c.Rate > 0f) c.DueAt += c.Rate;
            else c.Cancelled = true;
            try
            {
                if (c.Action != null) c.Action();
                else CallByName(c.Owner, c.MethodName!);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"delayed call {c.MethodName ?? "delegate"} on '{c.Owner._gameObject?.name}'");
            }
        }
        _calls.RemoveAll(c => c.Cancelled);
    }

    private static void CallByName(Behaviour owner, string method)
    {
        // Finds only a method without parameters; a missing one is logged as a warning and does
        // not throw.
        var m = owner.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null)
        {
            Debug.LogWarning($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        m.Invoke(owner, null);
    }

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        co.Stack.Push(routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            // The returned routine is already done and is not listed, so another routine that
            // yields it is not held up for good.
            co.IsDone = true;
            return co;
        }
        // Listed before its first step, so a StopAll made during that step reaches it.
        _routines.Add(co);
        Step(co); // runs until its first yield, as callers expect
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co == null) return;
        co.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _routines)
            if (co.Owner == owner) co.IsDone = true;
    }

    /// <summary>Resumes routines waiting in the given phase whose condition now holds.</summary>
    public void RunRoutines(int phase)
    {
        // The count is fixed first, so routines started during this pass, which have already run
        // to their first yield, are not resumed again in it.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _routines[i];
            if (co.IsDone || co.Phase != phase) continue;
            if (co.Owner.IsDestroyed) { co.IsDone = true; continue; }
            // No condition means the phase alone was awaited, as for a fixed step or the end of
            // the frame.
            if (co.WaitCondition != null && !co.WaitCondition()) continue;
            Step(co);
        }
        _routines.RemoveAll(c => c.IsDone);
    }

    private void Step(Coroutine co)
    {
        // Clears the old wait, because Wait sets only the part that its yielded value needs.
        co.WaitCondition = null;
        co.Phase = 0;
        while (co.Stack.Count > 0 && !co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"routine on '{co.Owner._gameObject?.name}'");
                // An exception in a nested routine ends the whole stack, so the outer routine does
                // not go on either.
                co.IsDone = true;
                return;
            }
            if (!moved)
            {
                // When a nested routine ends, the one that yielded it continues in the same step,
                // without losing a frame.
                co.Stack.Pop();
                continue;
            }
            if (Wait(co, top.Current)) return;
        }
        co.IsDone = true;
    }

    /// <summary>Sets up the wait for a yielded value; false means "continue at once" (a nested routine).</summary>
    private bool Wait(Coroutine co, object? yielded)
    {
        var clock = _rt.Clock;
        switch (yielded)
        {
            case null:
                int frame = clock.frameCount;
                // A yield in frame 10 resumes once the count is 11, however many passes run within
                // frame 10.
                co.WaitCondition = () => clock.frameCount > frame;
                return true;
            case WaitForSeconds w:
                double due = clock.time + w.Seconds;
                co.WaitCondition = () => clock.time >= due - 1e-9;
                return true;
            case WaitForSecondsRealtime r:
                double realDue = clock.unscaledTime + r.Seconds;
                co.WaitCondition = () => clock.unscaledTime >= realDue - 1e-9;
                return true;
            case WaitForFixedUpdate:
                co.Phase = 1;
                return true;
            case WaitForEndOfFrame:
                co.Phase = 2;
                return true;
            case WaitUntil u:
                co.WaitCondition = u.Condition;
                return true;
            case WaitWhile ww:
                co.WaitCondition = () => !ww.Condition();
                return true;
            case Coroutine other:
                // IsDone is also set by a stop or an exception, so the waiting routine goes on in
                // those cases too.
                co.WaitCondition = () => other.IsDone;
                return true;
            case AsyncOperation op:
                co.WaitCondition = () => op.isDone;
                return true;
            case IEnumerator nested:
                co.Stack.Push(nested);
                return false;
            default:
                // Any other yielded value, such as a number, waits for the next frame just as null
                // does.
                int f = clock.frameCount;
                co.WaitCondition = () => clock.frameCount > f;
                return true;
        }
    }
}
