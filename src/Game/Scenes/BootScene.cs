using Vexa.Engine;

namespace Vexa.Game.Scenes;

/// <summary>The plain start scene shown until the first-launch screen takes its place.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        new GameObject("Boot");
    }
}
