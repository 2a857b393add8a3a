/*
 * Loads the game's first scene, then lets a scripted scenario set preferences, enter GameScene and
 * open the big map. It then casts a UI ray at the centre of each legend entry and requires the hit
 * object to belong to BigMap.
 */
using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Engine.UI;
using Vexa.Game.Missions.Tutorial;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Tutorial;

/// <summary>In the real free-ride scene the open big map covers the map tutorial's card, so its legend can be read.</summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class MapTutorialOverBigMapTests
{
    [Fact]
    public void The_big_map_is_drawn_over_the_tutorial_card()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        GameScenes.Register(rt);
        rt.Scenes.LoadScene(GameScenes.FirstScene);
        rt.Tick(1f / 60f);
        var script = new ScenarioRunner(rt, "map", "set-pref int GameplayType 2\nset-pref int AdConsentChoice 2\nload GameScene\nwait 1\npress BuyukHaritaAcKapat.BuyukHaritayiAc\nframes 2\n");
        // The frame limit turns a script that never finishes into an end of the loop instead of a
        // hang.
        for (int frame = 0; frame < 5000 && !script.Finished; frame++)
        {
            script.Advance();
            if (!script.Finished) rt.Tick(1f / 60f);
        }
        Assert.Null(script.Failure);
        var card = GameObject.FindObjectOfType<TutorialController>()!.Tutorial[0];
        // The card must still be showing, or the raycasts below would succeed with nothing there
        // to cover.
        Assert.True(card.activeInHierarchy);
        var map = GameObject.Find("BigMap")!.transform;
        foreach (var entry in GameObject.Find("Legend")!.GetComponentsInChildren<RectTransform>())
        {
            var hit = UIRaycaster.Raycast(rt, entry.screenRect.center);
            Assert.True(hit != null && hit.transform.IsChildOf(map), $"the legend's {entry.name} is under '{hit?.name}'");
        }
    }
}
