/*
 * Forwards static calls to the current runtime's SceneSystem, which queues a requested load and
 * switches scenes at the end of a frame, so GetActiveScene still returns the old scene right after
 * LoadScene.
 */
namespace Vexa.Engine;

/// <summary>Game-code access to scene loading on the current runtime.</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on each call, so a changed current runtime is followed.
    /// </summary>
    private static SceneSystem S => Runtime.Current.Scenes;

    public static bool LoadScene(string name) => S.LoadScene(name);
    public static bool LoadScene(int buildIndex) => S.LoadScene(buildIndex);
    public static AsyncOperation? LoadSceneAsync(string name) => S.LoadSceneAsync(name);
    public static AsyncOperation? LoadSceneAsync(int buildIndex) => S.LoadSceneAsync(buildIndex);
    public static Scene GetActiveScene() => S.ActiveScene;
    public static int sceneCountInBuildSettings => S.Registry.Count;
}
