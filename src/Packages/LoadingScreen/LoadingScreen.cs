using Vexa.Engine;

namespace Vexa.Packages.LoadingScreen;

/// <summary>
/// Loads a scene behind a loading scene: the loading scene shows at once, the target builds in the
/// background and becomes active only once <see cref="ActivateScene"/> has been called.
/// Kept across loads; one per runtime, created on first use.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The fraction at which a background load waits for activation.</summary>
    public const float ReadyFraction = 0.9f;

    private string? _target;
    private string? _loadingScene;
    private AsyncOperation? _op;
    private bool _activationAllowed;
    private bool _waitingRaised;
    private int _beganFrame;

    /// <summary>The one instance, created on first use.</summary>
    public static LoadingScreen instance =>
        GameObject.FindObjectOfType<LoadingScreen>(includeInactive: true) ?? Create();

    /// <summary>Raised once per load when the target is 90 % built and waits to be activated.</summary>
    public event Action? WaitingToActivate;

    /// <summary>Load progress of the current target, 0 … 100.</summary>
    public int Progress { get; private set; }

    /// <summary>True from the moment the target waits at 90 % until it is activated.</summary>
    public bool IsWaitingForActivation => _op is { isDone: false } && _op.progress >= ReadyFraction - 1e-4f;

    /// <summary>The scene being loaded, or null when idle.</summary>
    public string? Target => _target;

    /// <summary>Shows the loading scene now and loads <paramref name="scene"/> behind it. Activation is
    /// always manual; the flag is kept for callers that pass it.</summary>
    public static void LoadLevel(string scene, bool manualActivation, string loadingScene) =>
        instance.Begin(scene, loadingScene);

    /// <summary>Lets the waiting target become active (now, or as soon as it is built).</summary>
    public static void ActivateScene() => instance.AllowActivation();

    private static LoadingScreen Create()
    {
        var go = new GameObject("LoadingScreen");
        DontDestroyOnLoad(go);
        return go.AddComponent<LoadingScreen>();
    }

    private void Begin(string scene, string loadingScene)
    {
        if (!Runtime.Current.Scenes.Registry.Contains(scene))
        {
            // Stay where the player is rather than strand them on the loading scene.
            Debug.LogError($"Scene '{scene}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        WaitingToActivate = null;
        _target = scene;
        _loadingScene = loadingScene;
        _op = null;
        _activationAllowed = false;
        _waitingRaised = false;
        Progress = 0;
        _beganFrame = Time.frameCount;
        if (!SceneManager.LoadScene(loadingScene))
        {
            // No loading scene: still reach the target rather than strand the player.
            _loadingScene = null;
            StartTarget();
        }
    }

    private void AllowActivation()
    {
        _activationAllowed = true;
        if (_op != null) _op.allowSceneActivation = true;
    }

    protected override void Update()
    {
        if (_target == null) return;
        if (_op == null)
        {
            // The loading scene must be active first: a direct load would cancel a background one.
            bool shown = Time.frameCount > _beganFrame && SceneManager.GetActiveScene().name == _loadingScene;
            if (_loadingScene == null || shown) StartTarget();
            return;
        }
        Progress = Math.Clamp((int)MathF.Round(_op.progress * 100f), 0, 100);
        if (!_waitingRaised && _op.progress >= ReadyFraction - 1e-4f)
        {
            _waitingRaised = true;
            Raise();
        }
    }

    private void StartTarget()
    {
        var op = SceneManager.LoadSceneAsync(_target!);
        if (op == null)
        {
            _target = null;
            return;
        }
        _op = op;
        op.allowSceneActivation = _activationAllowed;
        op.completed += Finished;
    }

    private void Finished(AsyncOperation op)
    {
        if (op != _op) return;
        Progress = 100;
        _target = null;
    }

    private void Raise()
    {
        if (WaitingToActivate == null) return;
        foreach (Action h in WaitingToActivate.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Debug.LogException(e, "waiting-to-activate handler"); }
        }
    }
}
