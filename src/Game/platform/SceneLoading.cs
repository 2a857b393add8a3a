using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>Scene loads the game logic asks for: behind "LoadScreen", or directly.</summary>
public static class SceneLoading
{
    public const string LoadScreen = "LoadScreen";
    public const string GameScene = "GameScene";
    public const string Menu = "Menu";

    /// <summary>Loads through the loading scene when a loader is attached; otherwise straight away.</summary>
    public static void LoadThroughLoadScreen(string scene)
    {
        var rt = Runtime.Current;
        if (rt.Services.Get<ISceneLoader>() is { } loader) loader.LoadThrough(scene, LoadScreen);
        else rt.Scenes.LoadScene(scene);
    }

    public static void LoadDirect(string scene) => Runtime.Current.Scenes.LoadScene(scene);

    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveScene.name;
}
