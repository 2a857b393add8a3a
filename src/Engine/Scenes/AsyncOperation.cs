namespace Vexa.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while the scene is built; with
/// <see cref="allowSceneActivation"/> false it waits there, and once allowed the scene becomes active.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once, on the frame the operation completes.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
