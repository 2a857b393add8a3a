/*
 * Checks how EngineObject.Instantiate copies an object tree and how scenes replace each other,
 * both at once and in the background. The clone tests change or invoke one clone and look for
 * effects on the other or on the template. The scene tests register two scenes, request a load and
 * run frames through the fixture, because the outcome is read only after a frame has passed.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Scenes;

public class SceneAndCloneTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// Holds one field for each case a clone must handle: a reference inside the tree, one outside
    /// it, a list, an array and a bound event.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Child;
        public GameObject? Outside;
        public List<Transform> Wheels = new();
        public float[] Numbers = { 1, 2 };
        public BoundEvent Clicked = new();
        public int Pressed;
        public void Press() => Pressed++;
        public bool Awoken;
        protected internal override void Awake() => Awoken = true;
    }

    private sealed class Gears
    {
        public int Current;
        public float[] Ratios = { 3f, 2f };
    }

    private sealed class Car : Behaviour
    {
        /// <summary>
        /// The attribute decides the copying: this helper is cloned with its array, while the
        /// unmarked one below stays the same object in every clone.
        /// </summary>
        [PerInstance] public readonly Gears Own = new();
        public readonly Gears Shared = new();
    }

    [Fact]
    public void Per_instance_helpers_are_copied_for_each_clone_and_others_are_shared()
    {
        var template = new GameObject("car", (Scene?)null);
        template.AddComponent<Car>();
        var a = EngineObject.Instantiate(template).GetComponent<Car>()!;
        var b = EngineObject.Instantiate(template).GetComponent<Car>()!;
        // Both clones exist before these writes, so b still reading 0 and 3 proves that the helper
        // and the array inside it were copied.
        a.Own.Current = 4;
        a.Own.Ratios[0] = 9f;
        Assert.Equal(0, b.Own.Current);
        Assert.Equal(3f, b.Own.Ratios[0]);
        Assert.Same(a.Shared, b.Shared);
    }

    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Runs when the object wakes, so the object made by scene One marks itself to outlive the
        /// next load.
        /// </summary>
        protected internal override void Awake() => DontDestroyOnLoad(this);
    }

    private void RegisterTwoScenes()
    {
        _f.Runtime.Scenes.Registry.Register("One", _ => new GameObject("in-one").AddComponent<Keeper>());
        _f.Runtime.Scenes.Registry.RegisterStepped("Two", Steps);
    }

    /// <summary>
    /// Makes one part per step and yields the share done: 0.25, 0.5, 0.75, 1.
    /// </summary>
    private static IEnumerable<float> Steps(Scene s)
    {
        for (int i = 0; i < 4; i++)
        {
            new GameObject($"part{i}");
            yield return (i + 1) / 4f;
        }
    }

    [Fact]
    public void Clone_copies_the_tree_and_redirects_inner_references_but_not_outer_ones()
    {
        var outside = new GameObject("outside");
        _f.Runtime.Resources.Register("car", () =>
        {
            var root = new GameObject("car");
            var wheel = new GameObject("wheel");
            wheel.transform.SetParent(root.transform);
            wheel.transform.localPosition = new Vector3(1, 0, 0);
            var h = root.AddComponent<Holder>();
            h.Child = wheel;
            h.Outside = outside;
            h.Wheels.Add(wheel.transform);
            // Bound to the template's own Holder. Cloning must point the event at the clone's
            // Holder, or pressing a clone would count on the template.
            h.Clicked.Bind(h, nameof(Holder.Press));
            return root;
        });
        var template = Resources.Load("car")!;
        Assert.False(template.GetComponent<Holder>()!.Awoken); // templates never run

        var a = EngineObject.Instantiate(template, new Vector3(0, 5, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(template);
        var ha = a.GetComponent<Holder>()!;
        var hb = b.GetComponent<Holder>()!;

        Assert.Equal("car(Clone)", a.name);
        Assert.True(ha.Awoken);
        Assert.Same(a.transform.Find("wheel")!.gameObject, ha.Child);
        Assert.Same(a.transform.Find("wheel"), ha.Wheels[0]);
        Assert.Same(outside, ha.Outside);
        Assert.NotSame(ha.Wheels, hb.Wheels);
        Assert.NotSame(ha.Numbers, hb.Numbers);
        // The wheel's local (1, 0, 0) under a clone placed at (0, 5, 0).
        Assert.Equal(new Vector3(1, 5, 0), ha.Child!.transform.position);

        ha.Clicked.Invoke();
        Assert.Equal(1, ha.Pressed);
        Assert.Equal(0, hb.Pressed);
        Assert.Equal(0, template.GetComponent<Holder>()!.Pressed);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_old_one_and_keeps_persistent_objects()
    {
        RegisterTwoScenes();
        new GameObject("old");
        _f.Runtime.Scenes.LoadScene("One");
        _f.Frames(1);
        Assert.Equal("One", _f.Runtime.Scenes.ActiveScene.name);
        Assert.Null(GameObject.Find("old"));
        Assert.NotNull(GameObject.Find("in-one"));

        _f.Runtime.Scenes.LoadScene("Two");
        // One frame is enough here even for the stepped scene: part3, made in its last step, is
        // already there.
        _f.Frames(1);
        Assert.NotNull(GameObject.Find("in-one")); // kept across the load
        Assert.NotNull(GameObject.Find("part3"));
        // An unknown name is answered with false and a log line, not an exception.
        Assert.False(_f.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.True(_f.Runtime.Log.Contains("Scene 'Nowhere' couldn't be loaded"));
    }

    [Fact]
    public void Background_load_reports_progress_and_waits_for_activation()
    {
        RegisterTwoScenes();
        var op = _f.Runtime.Scenes.LoadSceneAsync("Two")!;
        // Set before any frame runs, as the scene could otherwise become active once its steps are
        // done.
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            _f.Frames(1);
            seen.Add(op.progress);
        }
        // Progress stops at 0.9 while activation is held back, although the last step yielded 1.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.NotEqual("Two", _f.Runtime.Scenes.ActiveScene.name);
        Assert.Null(GameObject.Find("part0")); // built but not running yet

        bool completed = false;
        // Subscribed before the frame that activates the scene, so the callback can be seen in
        // that same frame.
        op.completed += _ => completed = true;
        op.allowSceneActivation = true;
        _f.Frames(1);
        Assert.True(op.isDone && completed);
        Assert.Equal("Two", _f.Runtime.Scenes.ActiveScene.name);
        Assert.NotNull(GameObject.Find("part0"));
    }

    public void Dispose() => _f.Dispose();
}
