using Vexa.Game.Cars;
using Vexa.Game.Menus.FirstLaunch;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>
/// The ramp career's curve: each level can be finished, by the ramp autopilot, with a car a player could own by
/// the time they reach it, buying with the starting coins and what finishing the ramp levels before it pays.
/// </summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class RampProgressionTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, RampLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_ramp_level_can_be_finished_with_a_car_the_player_can_have_bought_by_then(int level)
    {
        int coins = ilkBaslangicKod.StartingCoins + level * EndLevelScript.LevelReward;
        var affordable = CarDesigns.All.Where(d => d.Price <= coins).OrderBy(d => d.Price).Select(d => "Vexa-" + (d.Slot + 1)).ToList();
        var plan = RampLevels.Plan(level);
        float allowed = RampLevels.Difficulty(level).Seconds;
        foreach (var car in affordable)
        {
            using var run = new RampPieceRun(plan.Pieces, plan.Width, car, 30f, 12f);
            float seconds = 0f;
            if (!run.Drive(r => r.SafeKmh(150f), allowed, _ => seconds += RampPieceRun.Dt)) continue;
            output.WriteLine($"level {level + 1} with {coins} coins: {car} finishes in {seconds:F1} s");
            return;
        }
        Assert.Fail($"level {level + 1}: none of {string.Join(", ", affordable)} (affordable with {coins} coins) finishes it");
    }
}
