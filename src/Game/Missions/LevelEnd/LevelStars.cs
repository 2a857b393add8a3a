namespace Vexa.Game.Missions.LevelEnd;

/// <summary>Stars for a finished run: one for finishing, more for beating the level's marks.</summary>
public static class LevelStars
{
    public static int Rate(LevelPar par, float result, int touches)
    {
        bool Beats(float mark) => par.higherIsBetter ? result >= mark : result <= mark;
        int stars = Beats(par.threeStars) ? 3 : Beats(par.twoStars) ? 2 : 1;
        if (par.touchesCostAStar && touches > 0) stars--;
        return Math.Clamp(stars, 1, 3);
    }

    /// <summary>Whether a new result beats the best so far (none yet: any result does).</summary>
    public static bool Better(bool higherIsBetter, float result, float? best) =>
        best is not { } b || (higherIsBetter ? result > b : result < b);
}
