using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Platform;
using Vexa.Packages.Timer;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.LevelEnd;

// Stars: the finished run is weighed against the level's marks; stars and the best result are kept only when better.
public sealed partial class EndLevelScript
{
    public RunResultRow? resultRow;

    /// <summary>Stars the last finished run earned (0 before any).</summary>
    public int lastStars { get; private set; }
    /// <summary>The last rated run beat the stored best.</summary>
    public bool beatenBest { get; private set; }

    /// <summary>Rates the run of the level now being played, keeps what improved and fills the end screen.</summary>
    public void RateRun(int level)
    {
        var par = GameObject.FindObjectOfType<LevelPar>();
        if (par == null) return;
        par.Stop();
        var finish = par.GetComponent<LevelFinish>();
        float result = par.higherIsBetter ? finish?.AccumulatedScore ?? 0 : par.elapsed;
        int touches = PlayerVehicle.Car?.GetComponent<CrashFeedback>()?.touches ?? 0;
        lastStars = par.Stars(result, touches - par.touchesAtStart);

        var career = CareerManager.Instance;
        if (career != null && lastStars > career.GetLevelStars(level)) career.SetLevelStars(level, lastStars);

        float? best = LevelBests.Of(gameplayType, level);
        bool newBest = LevelStars.Better(par.higherIsBetter, result, best);
        if (newBest) LevelBests.Keep(gameplayType, level, result);
        var race = GetComponent<GhostRace>();
        ShowGhost(race?.Finish(result, par.higherIsBetter), par.higherIsBetter);
        SubmitToBoard(level, result, race?.LastRun);
        ShowResult(par.higherIsBetter, result, newBest ? result : best!.Value, newBest && best != null);
    }

    private void ShowResult(bool score, float result, float best, bool beatenBest)
    {
        this.beatenBest = beatenBest;
        Ui.SetFill(starFiller, lastStars / 3f);
        resultRow?.Show(score, result, best, beatenBest);
    }

    /// <summary>Seconds as m:ss.s, points as a whole number.</summary>
    public static string Format(bool score, float value)
    {
        if (score) return ((int)value).ToString(CultureInfo.InvariantCulture);
        return ClockText.Format(value);
    }
}
