/*
 * Pins the order in which the engine calls a component's lifecycle methods, and how activation,
 * destruction, exceptions and pausing affect them. Recorder components attached through Add write
 * each callback into one shared list, which the tests compare with the exact sequence expected.
 * Frames and time are advanced by hand through the fixture. Tests often clear the list after a
 * first frame, so that only the calls under test remain.
 */
namespace Vexa.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly EngineFixture _f = new();
    /// <summary>
    /// Shared by all recorders of a test, so it shows the order between components as well as
    /// within one.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Attaches a recorder and moves what it has already noted into the shared list under its id,
    /// so r.Awake becomes a.Awake. On an inactive object nothing has run yet and there is nothing
    /// to move.
    /// </summary>
    private Recorder Add(GameObject go, string id)
    {
        var r = go.AddComponent<Recorder>();
        // Awake and OnEnable ran inside AddComponent, before the id and journal were set.
        _log.AddRange(r.Journal.Select(e => e.Replace("r.", id + ".")));
        r.Id = id;
        r.Journal = _log;
        return r;
    }

    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_and_late_update_in_order()
    {
        var r = Add(new GameObject("a"), "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _log);
        // A frame of 0.02 s is long enough for one fixed step, hence the single FixedUpdate; the
        // frames of 0.001 s in other tests are too short for one.
        _f.Frames(1, 0.02f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, _log);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_activated_and_disabled_component_never_starts()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, "a");
        // Disabled before its object is ever active: it still gets Awake on activation, but no
        // OnEnable, Start or frame callbacks.
        var off = Add(go, "b");
        off.enabled = false;
        _f.Frames(2);
        Assert.Empty(_log);

        go.SetActive(true);
        _f.Frames(1);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, _log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_does_not_start_again()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        Add(child, "c");
        _f.Frames(1);
        _log.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        // This frame leaves no trace in the list, as the child gets no callbacks while its parent
        // is inactive.
        _f.Frames(1);
        parent.SetActive(true);
        _f.Frames(1, 0.001f);
        // There is no second Start, since it runs once in a component's life and not at each
        // enabling.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, _log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_runs_disable_then_destroy()
    {
        var go = new GameObject("a");
        var r = Add(go, "a");
        _f.Frames(1);
        _log.Clear();

        // Only marks the object: it still takes part in the coming frame, so Update and LateUpdate
        // come before OnDisable and OnDestroy.
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        _f.Frames(1, 0.001f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, _log);
        Assert.True(go.IsDestroyed && r.IsDestroyed);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Destroy_with_delay_waits_in_game_time_and_destroy_immediate_acts_at_once()
    {
        var later = new GameObject("later");
        EngineObject.Destroy(later, 0.5f);
        // After 0.4 s the delay of 0.5 s is not over; the next 0.2 s bring it to 0.6 s.
        _f.Seconds(0.4f);
        Assert.False(later.IsDestroyed);
        _f.Seconds(0.2f);
        Assert.True(later.IsDestroyed);

        var now = new GameObject("now");
        var child = new GameObject("child");
        child.transform.SetParent(now.transform);
        Add(child, "c");
        // No frame runs after this, so the child's callbacks in the list below come from inside
        // the call, which takes the children along.
        EngineObject.DestroyImmediate(now);
        Assert.True(child.IsDestroyed);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable", "c.OnDestroy" }, _log);
    }

    [Fact]
    public void Enabled_flag_toggles_enable_and_disable_callbacks_and_the_frame_callbacks()
    {
        var r = Add(new GameObject("a"), "a");
        _f.Frames(1);
        _log.Clear();
        r.enabled = false;
        // A whole frame passes while the component is disabled, and the missing Update in the list
        // shows that it was skipped.
        _f.Frames(1);
        r.enabled = true;
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, _log);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_others_still_run()
    {
        var go = new GameObject("a");
        // Added to the same object ahead of the recorder, so an exception that cut the frame short
        // would show as a missing ok.Update.
        go.AddComponent<Throws>();
        var r = Add(go, "ok");
        _f.Frames(1);
        Assert.Contains("ok.Update", _log);
        Assert.True(_f.Runtime.Log.Contains("exception in Throws.Update"));
    }

    [Fact]
    public void Pause_and_resume_reach_listeners()
    {
        Add(new GameObject("a"), "a");
        _f.Frames(1);
        _log.Clear();
        _f.Runtime.SetPaused(true);
        // The second call changes nothing and must not send Paused again.
        _f.Runtime.SetPaused(true);
        _f.Runtime.SetPaused(false);
        Assert.Equal(new[] { "a.Paused", "a.Resumed" }, _log);
    }

    [Fact]
    public void Components_are_found_on_children_parents_and_in_the_scene()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.transform.SetParent(root.transform);
        leaf.transform.SetParent(mid.transform);
        Add(leaf, "leaf");
        var onRoot = Add(root, "root");
        // Hides leaf too, which stays active itself but has an inactive parent; the lookups below
        // differ in whether they count it.
        mid.SetActive(false);

        Assert.Same(onRoot, mid.GetComponentInParent<Recorder>(includeInactive: true));
        // The search begins at the object itself, so root finds its own recorder and the plural
        // form returns one, or two with inactive objects included.
        Assert.Same(onRoot, root.GetComponentInChildren<Recorder>());
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Length);
        Assert.Single(GameObject.FindObjectsOfType<Recorder>());
        Assert.Equal(2, GameObject.FindObjectsOfType<Recorder>(includeInactive: true).Length);
        // Find passes over inactive objects; once mid is active again, leaf can be reached by its
        // path from the root.
        Assert.Null(GameObject.Find("leaf"));
        Assert.Same(root, GameObject.Find("root"));
        mid.SetActive(true);
        Assert.Same(leaf, GameObject.Find("root/mid/leaf"));
    }

    public void Dispose() => _f.Dispose();

    private sealed class Throws : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
