using Vexa.Engine;
namespace Vexa.Game.UiKit;

/// <summary>The words of the notice shown while progress is not being saved, by key; their words are in UiKit/Languages.</summary>
public static class SaveNoticeTexts
{
    public static readonly Words Lead = Words.Named("SaveNotice.Lead");

    public static readonly Words Locked = Words.Named("SaveNotice.Locked");

    public static readonly Words ReadOnly = Words.Named("SaveNotice.ReadOnly");

    public static readonly Words DiskFull = Words.Named("SaveNotice.DiskFull");

    public static readonly Words Failed = Words.Named("SaveNotice.Failed");

    public static readonly Words NotOpened = Words.Named("SaveNotice.NotOpened");

    /// <summary>The whole notice for a problem in a language number; English for numbers no language has.</summary>
    public static string For(SaveProblem problem, int language) => LeadIn(language) + " " + ReasonIn(problem, language);

    public static string LeadIn(int language) => Lead.In(language);

    public static string ReasonIn(SaveProblem problem, int language) => (problem switch
    {
        SaveProblem.Locked => Locked,
        SaveProblem.ReadOnly => ReadOnly,
        SaveProblem.DiskFull => DiskFull,
        SaveProblem.NotOpened => NotOpened,
        _ => Failed,
    }).In(language);
}
