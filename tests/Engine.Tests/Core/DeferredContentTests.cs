/*
 * Tests DeferredContent, which holds a builder for a switched-off object and runs it on the first
 * SetActive(true) or an explicit Build. Shell makes such an object, and the builders call Piece to
 * add Recorder children that all write to one shared log. The tests then compare that log, the
 * child count and the number of builds to see what ran and in which order.
 */
namespace Vexa.Engine.Tests.Core;

/// <summary>Content built the first time its object is switched on wakes as if it had been there from the start.</summary>
public sealed class DeferredContentTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _log = new();

    public void Dispose() => _f.Dispose();

    private GameObject Shell(Action<Transform> build)
    {
        var go = new GameObject("shell");
        // Switched off before the builder is attached, so the build stays pending until a test
        // asks for it.
        go.SetActive(false);
        DeferredContent.Add(go, build);
        return go;
    }

    // A piece whose id is set after AddComponent: it must not wake before its builder has finished with it.
    private void Piece(Transform parent, string id)
    {
        var child = new GameObject(id);
        child.transform.SetParent(parent, false);
        var r = child.AddComponent<Recorder>();
        // Until these two lines run, the recorder has a journal of its own and the id "r", so a
        // premature Awake would be missing from the shared log.
        r.Journal = _log;
        r.Id = id;
    }

    [Fact]
    public void The_content_is_built_once_on_the_first_switch_on_and_wakes_with_its_object()
    {
        int builds = 0;
        var shell = Shell(t =>
        {
            builds++;
            Piece(t, "a");
            Piece(t, "b");
        });
        _f.Frames(2);
        Assert.Equal(0, builds);
        Assert.Equal(0, shell.transform.childCount);

        shell.SetActive(true);
        _f.Frames(1);
        Assert.Equal(1, builds);
        // The filter drops Update, FixedUpdate and LateUpdate, whose number depends on the frames
        // run. What remains shows each piece waking and enabling in build order, with both Starts
        // coming after that.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start"], _log.Where(e => !e.Contains("Update")));

        shell.SetActive(false);
        shell.SetActive(true);
        Assert.Equal(1, builds);
        Assert.Equal(2, shell.transform.childCount);
    }

    [Fact]
    public void Content_built_ahead_of_time_stays_off_until_its_object_is_switched_on()
    {
        var shell = Shell(t => Piece(t, "a"));
        shell.GetComponent<DeferredContent>()!.Build();
        Assert.False(shell.GetComponent<DeferredContent>()!.pending);
        Assert.Equal(1, shell.transform.childCount);
        Assert.Empty(_log);
        shell.SetActive(true);
        // No Start is expected, because no frame has run since the switch.
        Assert.Equal(["a.Awake", "a.OnEnable"], _log);
    }

    [Fact]
    public void A_builder_that_throws_is_logged_and_the_object_still_switches_on_with_what_it_made()
    {
        var shell = Shell(t =>
        {
            Piece(t, "a");
            // Thrown after the piece is in place, so the test can tell that finished work is kept.
            throw new InvalidOperationException("broken level");
        });
        shell.SetActive(true);
        Assert.True(shell.activeSelf);
        Assert.Equal(["a.Awake", "a.OnEnable"], _log);
        Assert.True(_f.Runtime.Log.Contains("broken level"));
    }
}
