/*
 * Gives game logic its scene names and two ways to load one, behind the load screen or directly,
 * plus the active scene's name.
 */
using Vexa.Engine;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Platform;

/// <summary>Scene loads the game logic asks for: behind "LoadScreen", or directly.</summary>
public static class SceneLoading
{
    /// <summary>
    /// Passed to LoadLevel as the screen to show, not as the destination.
    /// </summary>
    public const string LoadScreen = "LoadScreen";
    public const string GameScene = "GameScene";
    public const string Menu = "Menu";
    public const string NameScreen = "NameScreen";

    public static void LoadThroughLoadScreen(string scene) => LoadingScreen.LoadLevel(scene, false, LoadScreen);

    public static void LoadDirect(string scene) => SceneManager.LoadScene(scene);

    public static string ActiveSceneName => SceneManager.GetActiveScene().name;
}
