namespace Vexa.Engine;

/// <summary>
/// Loads named scenes, directly or in the background, and holds the active scene and the
/// persistent scene of objects kept across loads. Loads take effect at the end of a frame.
/// </summary>
public sealed class SceneSystem
{
    private readonly Runtime _rt;
    private readonly Scene _persistent;
    private Scene _active;
    private string? _pendingDirect;
    private PendingAsync? _pendingAsync;

    private sealed class PendingAsync
    {
        public required AsyncOperation Op;
        public required Scene Scene;
        public required IEnumerator<float> Steps;
        public bool Built;
    }

    internal SceneSystem(Runtime rt)
    {
        _rt = rt;
        Registry = new SceneRegistry();
        _persistent = new Scene("DontDestroyOnLoad", -1) { IsRunning = true };
        _active = new Scene("Untitled", -1) { IsRunning = true };
    }

    public SceneRegistry Registry { get; }
    public Scene ActiveScene => _active;

    /// <summary>The scene new objects go into: the one being built while a load runs its builder, else the active one.</summary>
    public Scene? CreationScene => _rt.CreationScene;
    public Scene PersistentScene => _persistent;
    internal float LevelLoadTime { get; private set; }

    /// <summary>Raised after a scene has become active and its objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>True while a background load is in flight.</summary>
    public bool IsLoading => _pendingAsync != null;

    public bool LoadScene(string name)
    {
        if (!Registry.Contains(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return false;
        }
        _pendingDirect = name;
        return true;
    }

    public bool LoadScene(int buildIndex) =>
        Registry.NameAt(buildIndex) is { } n ? LoadScene(n) : LogBadIndex(buildIndex);

    public AsyncOperation? LoadSceneAsync(string name)
    {
        if (!Registry.Contains(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return null;
        }
        var scene = new Scene(name, Registry.IndexOf(name));
        var op = new AsyncOperation(name);
        Rendering.RenderSettings.Of(_rt).ClearWeather();
        // A newer background load replaces one still building.
        _pendingAsync = new PendingAsync { Op = op, Scene = scene, Steps = Registry.BuilderOf(name)(scene).GetEnumerator() };
        return op;
    }

    public AsyncOperation? LoadSceneAsync(int buildIndex) =>
        Registry.NameAt(buildIndex) is { } n ? LoadSceneAsync(n) : null;

    private bool LogBadIndex(int i)
    {
        Debug.LogError($"Scene with build index {i} couldn't be loaded because it is out of range.");
        return false;
    }

    /// <summary>Runs at the end of each frame: a step of the background build, then any activation.</summary>
    internal void EndOfFrame()
    {
        if (_pendingDirect != null)
        {
            var name = _pendingDirect;
            _pendingDirect = null;
            _pendingAsync = null;
            var scene = new Scene(name, Registry.IndexOf(name));
            Rendering.RenderSettings.Of(_rt).ClearWeather();
            using (var steps = Registry.BuilderOf(name)(scene).GetEnumerator())
                while (BuildStep(scene, steps, out _)) { }
            Activate(scene);
            return;
        }

        if (_pendingAsync is not { } p) return;
        if (!p.Built)
        {
            var until = DateTime.UtcNow.AddMilliseconds(12);
            while (DateTime.UtcNow < until)
            {
                if (!BuildStep(p.Scene, p.Steps, out float fraction))
                {
                    p.Built = true;
                    p.Steps.Dispose();
                    break;
                }
                p.Op.progress = Math.Clamp(fraction, 0f, 1f) * 0.9f;
            }
            if (!p.Built) return;
            p.Op.progress = 0.9f;
        }
        if (!p.Op.allowSceneActivation) return;
        _pendingAsync = null;
        Activate(p.Scene);
        p.Op.Complete();
    }

    private bool BuildStep(Scene scene, IEnumerator<float> steps, out float fraction)
    {
        _rt.PushCreationScene(scene);
        try
        {
            bool more = steps.MoveNext();
            fraction = more ? steps.Current : 1f;
            return more;
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"building scene '{scene.name}'");
            fraction = 1f;
            return false;
        }
        finally
        {
            _rt.PopCreationScene();
        }
    }

    private void Activate(Scene next)
    {
        var old = _active;
        // The old scene's objects get their disable and destroy callbacks before the new scene wakes.
        foreach (var root in old.GetRootGameObjects()) EngineObject.DestroyImmediate(root);
        old.IsRunning = false;
        _active = next;
        next.IsRunning = true;
        LevelLoadTime = _rt.Clock.time;
        foreach (var root in next.GetRootGameObjects())
            if (root.activeSelf && !root.IsDestroyed) _rt.Lifecycle.Activate(root);
        Debug.Log($"Scene loaded: {next.name}");
        try { SceneLoaded?.Invoke(next); }
        catch (Exception e) { Debug.LogException(e, "scene loaded handler"); }
    }


    internal void MoveToPersistent(GameObject root)
    {
        if (root.scene == _persistent) return;
        root.scene?.RemoveRoot(root);
        root.SetSceneRecursive(_persistent);
        _persistent.AddRoot(root);
    }

    /// <summary>Roots of the active and persistent scenes.</summary>
    internal IEnumerable<GameObject> RunningRoots()
    {
        foreach (var r in _active.GetRootGameObjects()) yield return r;
        foreach (var r in _persistent.GetRootGameObjects()) yield return r;
    }

    private static void PushRoots(Stack<GameObject> stack, Scene scene)
    {
        var roots = scene.rootObjects;
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
    }

    /// <summary>Every object of the running scenes, depth first.</summary>
    internal IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        // Last pushed comes out first: the persistent roots go in before the active scene's, each in reverse.
        PushRoots(stack, _persistent);
        PushRoots(stack, _active);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (go.IsDestroyed || (!includeInactive && !go.activeSelf)) continue;
            yield return go;
            var ch = go.transform._children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].gameObject);
        }
    }
}
