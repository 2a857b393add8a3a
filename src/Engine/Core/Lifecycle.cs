/*
 * Drives component callbacks from flags kept on each behaviour: _awoken, _enabledCalled,
 * _startQueued and _started. Activate and Deactivate walk an object's subtree and pass its
 * behaviours to AwakeAndEnable or DisableBehaviour, and enabling or disabling also maintains the
 * lists that Runtime.Tick iterates. Start is deferred: EnableBehaviour queues it and
 * RunPendingStarts drains the queue. Flags change before the matching callback runs, so a callback
 * that re-enters this class meets the new state.
 */
namespace Vexa.Engine;

/// <summary>
/// Runs the component callbacks in the engine's order: Awake and OnEnable when an object becomes
/// active, Start before the first frame, the per-step callbacks, OnDisable, and OnDestroy.
/// An exception in one callback is logged and never stops the others.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _rt;
    private readonly List<Behaviour> _startQueue = new();
    internal readonly BehaviourList Updates = new();
    internal readonly BehaviourList FixedUpdates = new();
    internal readonly BehaviourList LateUpdates = new();
    internal readonly BehaviourList PauseListeners = new();

    public Lifecycle(Runtime rt) => _rt = rt;

    public int LiveBehaviourCount => Updates.Count;

    /// <summary>An object became active in the hierarchy: wake and enable everything under it.</summary>
    public void Activate(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        // Works on a copy because Awake and OnEnable can add or remove components; the conditions
        // are tested per item since an earlier callback may have deactivated the object.
        foreach (var c in go._components.ToArray())
        {
            if (c is Behaviour b && !b.IsDestroyed && go.activeInHierarchy) AwakeAndEnable(b);
        }
        foreach (var child in go.transform._children.ToArray())
            if (child.gameObject.activeSelf) Activate(child.gameObject);
    }

    public void Deactivate(GameObject go)
    {
        foreach (var c in go._components.ToArray())
        {
            if (c is not Behaviour b) continue;
            if (b._enabledCalled) DisableBehaviour(b);
            // Called for disabled behaviours too, whereas DisableBehaviour by itself does not call
            // StopAll.
            _rt.Scheduler.StopAll(b);
        }
        foreach (var child in go.transform._children.ToArray())
            if (child.gameObject.activeSelf) Deactivate(child.gameObject);
    }

    public void AwakeAndEnable(Behaviour b)
    {
        if (!b._awoken)
        {
            b._awoken = true;
            b.Attach();
            Call(b, static x => x.Awake(), "Awake");
        }
        // Awake may have disabled or destroyed the behaviour or deactivated its object, so all
        // three are checked after it.
        if (b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy) EnableBehaviour(b);
    }

    public void EnableBehaviour(Behaviour b)
    {
        if (!b._awoken)
        {
            // AwakeAndEnable comes back here with _awoken set; on an inactive object nothing
            // happens until Activate reaches it.
            if (b.gameObject.activeInHierarchy) AwakeAndEnable(b);
            return;
        }
        if (b._enabledCalled || !b.gameObject.activeInHierarchy) return;
        b._enabledCalled = true;
        var o = CallbackOverrides.For(b.GetType());
        // Joining the lists before OnEnable lets an OnEnable that disables its own behaviour be
        // undone by DisableBehaviour; the _enabledCalled test below then keeps it out of the start
        // queue.
        if (o.Update) Updates.Add(b);
        if (o.FixedUpdate) FixedUpdates.Add(b);
        if (o.LateUpdate) LateUpdates.Add(b);
        if (o.Pause || o.Focus) PauseListeners.Add(b);
        Call(b, static x => x.OnEnable(), "OnEnable");
        if (!b._started && !b._startQueued && b._enabledCalled)
        {
            b._startQueued = true;
            _startQueue.Add(b);
        }
    }

    public void DisableBehaviour(Behaviour b)
    {
        if (!b._enabledCalled) return;
        b._enabledCalled = false;
        Updates.Remove(b);
        FixedUpdates.Remove(b);
        LateUpdates.Remove(b);
        PauseListeners.Remove(b);
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    public void DestroyBehaviour(Behaviour b)
    {
        if (b._enabledCalled) DisableBehaviour(b);
        _rt.Scheduler.StopAll(b);
        _rt.Scheduler.CancelInvoke(b, null);
        // A behaviour that never woke gets no OnDestroy.
        if (b._awoken) Call(b, static x => x.OnDestroy(), "OnDestroy");
    }

    /// <summary>Disable then destroy callbacks for a whole subtree, children first as they go.</summary>
    public void DestroyTree(GameObject go)
    {
        // This object's own behaviours go first, then those of its children.
        foreach (var c in go._components.ToArray())
            if (c is Behaviour b && c.GetType() != typeof(Transform)) DestroyBehaviour(b);
        foreach (var child in go.transform._children.ToArray()) DestroyTree(child.gameObject);
    }

    /// <summary>Start for every behaviour enabled since the last call (Start may enable more).</summary>
    public void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
            {
                b._startQueued = false;
                // An entry disabled while waiting is dropped, but with _startQueued cleared and
                // _started still false, the next enable queues it again.
                if (b.IsDestroyed || b._started || !b._enabledCalled) continue;
                b._started = true;
                Call(b, static x => x.Start(), "Start");
            }
        }
    }

    public void Call(Behaviour b, Action<Behaviour> callback, string what)
    {
        // A callback that throws still counts as done: the caller's flags stay set, so a failed
        // Awake or Start is not retried.
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"{b.GetType().Name}.{what} on '{b._gameObject?.name}'");
        }
    }
}
