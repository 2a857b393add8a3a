using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.Careers;

/// <summary>"LevelScreenPreview": the level screen on its own canvas, opened on the stored mode, for checking it by eye.</summary>
public static class LevelScreenPreviewScene
{
    public const string Name = "LevelScreenPreview";

    public static void Build(Scene scene)
    {
        RenderSettings.skybox = SkyMaterials.Day();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = new GameObject("MenuCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var sel = LevelScreen.Build(canvas.transform);
        new GameObject("Opener").AddComponent<LevelScreenOpener>().screen = sel;
    }
}
