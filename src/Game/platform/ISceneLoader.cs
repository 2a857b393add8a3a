namespace Vexa.Game.Platform;

/// <summary>The loading-screen package's way of loading a scene behind a loading scene.</summary>
public interface ISceneLoader
{
    void LoadThrough(string scene, string loadingScene);
}
