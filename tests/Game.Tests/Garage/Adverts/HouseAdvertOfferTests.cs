/*
 * Starts the real scenes without a window, brings them to the menu by script, and then uses the
 * house adverts as a player would. Game builds and returns the runtime, and Run plays a scenario
 * script on it, ticking frames until the script ends. A test enters the returned runtime again
 * before it touches adverts or scene objects.
 */
using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Game.Tests.Garage.Adverts;

/// <summary>In the real scenes a house advert's button opens what it shows, and no advert offers what the shop does not sell.</summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class HouseAdvertOfferTests
{
    /// <summary>
    /// The scope used here closes on return but the runtime stays alive, so the caller has to enter
    /// it again and dispose it. The sandbox store goes in before the scenes are registered and
    /// loaded.
    /// </summary>
    private static Runtime Game(bool sandbox, string script)
    {
        var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        if (sandbox) Stores.UseSandbox(rt);
        GameScenes.Register(rt);
        rt.Scenes.LoadScene(GameScenes.FirstScene);
        rt.Tick(1f / 60f);
        Run(rt, "set-pref int AdConsentChoice 2\nwait-scene Menu 10\n" + script);
        return rt;
    }

    private static void Run(Runtime rt, string script)
    {
        var runner = new ScenarioRunner(rt, "ads", script);
        for (int frame = 0; frame < 5000 && !runner.Finished; frame++)
        {
            runner.Advance();
            // No tick follows the script's last step, so the caller sees the game as that step
            // left it.
            if (!runner.Finished) rt.Tick(1f / 60f);
        }
        Assert.Null(runner.Failure);
    }

    /// <summary>
    /// Single throws when the id is missing or occurs twice.
    /// </summary>
    private static HouseAd Ad(string id) => AdNetwork.HouseAds.All.Single(a => a.Id == id);

    [Theory]
    [InlineData("Menu")]
    [InlineData("GameScene")]
    public void See_the_car_opens_the_garage_on_that_car(string from)
    {
        // The route from GameScene pauses first, so the later time scale of 1 proves that opening
        // the advert also resumes the game.
        using var rt = Game(sandbox: false, from == "Menu" ? "frames 2\n" : "load GameScene\nwait 1\ncall PauseMenu.DuraklatButon\n");
        using var scope = rt.Enter();
        Ad("car-9").Open!();
        Run(rt, "wait-scene Menu 10\nframes 3\n");
        Assert.True(GameObject.FindObjectOfType<AnaMenu>()!.GarajAcMenu!.activeInHierarchy);
        // The gallery counts from zero, so car-9 is selection 8.
        Assert.Equal(8, ArabaGaleri.instance!.selection);
        Assert.Equal(1f, Time.timeScale);
        // The requested slot has been used up, so it cannot steer a later garage visit.
        Assert.Null(GarageVisit.PendingSlot);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_coin_pack_advert_runs_only_where_packs_are_sold(bool sandbox, bool offered)
    {
        using var rt = Game(sandbox, "frames 2\n");
        using var scope = rt.Enter();
        // Relies on there being exactly one advert whose id does not start with car-.
        var packs = AdNetwork.HouseAds.All.Single(a => !a.Id.StartsWith("car-", StringComparison.Ordinal));
        Assert.Equal(offered, packs.Relevant!());
    }
}
