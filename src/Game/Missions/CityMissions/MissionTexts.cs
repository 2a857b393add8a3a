/*
 * Gathers the mission captions behind typed members, so that menu and HUD code need not spell out
 * language keys. Fixed captions are fields, while the objective and title are chosen by the
 * mission's kind. In both choices a kind without its own case falls through to the lamp wording,
 * so a new kind needs a line in each. Race and jump titles also index Places with the mission's
 * Place, which must be 0 to 7; index 0 holds key "Mission.Places.1". ObjectiveOf is the version
 * with the number filled in, and it passes every kind through Format.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>Every caption of the missions menu and the mission HUD, by key; their words are in UiKit/Languages.</summary>
public static class MissionTexts
{
    /// <summary>
    /// The key string is the only tie to the word lists: renaming a field leaves the lookup alone,
    /// but changing the string asks for a different entry.
    /// </summary>
    public static readonly Words MenuTitle = Words.Named("Mission.MenuTitle");
    public static readonly Words Mission = Words.Named("Mission.Mission");
    /// <summary>
    /// Put on every menu card when it is built; MissionsPager then shows or hides it from the saved
    /// finished flag each time the menu is enabled.
    /// </summary>
    public static readonly Words Done = Words.Named("Mission.Done");
    public static readonly Words Start = Words.Named("Mission.Start");
    public static readonly Words TimeLimit = Words.Named("Mission.TimeLimit");
    public static readonly Words Reward = Words.Named("Mission.Reward");
    /// <summary>
    /// Has its own key apart from Done, so rewording one leaves the other as it is.
    /// </summary>
    public static readonly Words Complete = Words.Named("Mission.Complete");
    public static readonly Words TimeUp = Words.Named("Mission.TimeUp");
    /// <summary>
    /// Goes with TimeUp under a separate key, so heading and body are translated independently.
    /// </summary>
    public static readonly Words TimeUpBody = Words.Named("Mission.TimeUpBody");
    public static readonly Words Next = Words.Named("Mission.Next");
    public static readonly Words Retry = Words.Named("Mission.Retry");
    /// <summary>
    /// Not the heading of the missions window, which is MenuTitle.
    /// </summary>
    public static readonly Words Menu = Words.Named("Mission.Menu");
    public static readonly Words GetReady = Words.Named("Mission.GetReady");
    public static readonly Words Targets = Words.Named("Mission.Targets");
    public static readonly Words Page = Words.Named("Mission.Page");

    /// <summary>The one-line objective of each kind; {0} is the count, the speed or the seconds.</summary>
    public static Words Objective(MissionKind kind) => kind switch
    {
        MissionKind.Race => Words.Named("Mission.Objective.Race"),
        MissionKind.Jump => Words.Named("Mission.Objective.Jump"),
        MissionKind.Speed => Words.Named("Mission.Objective.Speed"),
        MissionKind.Ball => Words.Named("Mission.Objective.Ball"),
        MissionKind.Stunt => Words.Named("Mission.Objective.Stunt"),
        MissionKind.TrafficCars => Words.Named("Mission.Objective.TrafficCars"),
        MissionKind.Chairs => Words.Named("Mission.Objective.Chairs"),
        MissionKind.Sand => Words.Named("Mission.Objective.Sand"),
        MissionKind.Cones => Words.Named("Mission.Objective.Cones"),
        MissionKind.Aircraft => Words.Named("Mission.Objective.Aircraft"),
        MissionKind.Boxes => Words.Named("Mission.Objective.Boxes"),
        MissionKind.Signs => Words.Named("Mission.Objective.Signs"),
        _ => Words.Named("Mission.Objective.Lamps"),
    };

    /// <summary>Where a race, jump or ball mission ends, by <see cref="MissionInfo.Place"/>.</summary>
    public static readonly Words[] Places =
    [
        Words.Named("Mission.Places.1"),
        Words.Named("Mission.Places.2"),
        Words.Named("Mission.Places.3"),
        Words.Named("Mission.Places.4"),
        Words.Named("Mission.Places.5"),
        Words.Named("Mission.Places.6"),
        Words.Named("Mission.Places.7"),
        Words.Named("Mission.Places.8"),
    ];

    /// <summary>The title of a mission kind; races, jumps and balls add their place.</summary>
    public static Words Title(MissionInfo m) => m.Kind switch
    {
        MissionKind.Race => Words.Join(Words.Named("Mission.Title.Race"), Places[m.Place]),
        MissionKind.Jump => Words.Join(Words.Named("Mission.Title.Jump"), Places[m.Place]),
        MissionKind.Ball => Words.Named("Mission.Title.Ball"),
        MissionKind.Speed => Words.Named("Mission.Title.Speed"),
        MissionKind.Stunt => Words.Named("Mission.Title.Stunt"),
        MissionKind.TrafficCars => Words.Named("Mission.Title.TrafficCars"),
        MissionKind.Chairs => Words.Named("Mission.Title.Chairs"),
        MissionKind.Sand => Words.Named("Mission.Title.Sand"),
        MissionKind.Cones => Words.Named("Mission.Title.Cones"),
        MissionKind.Aircraft => Words.Named("Mission.Title.Aircraft"),
        MissionKind.Boxes => Words.Named("Mission.Title.Boxes"),
        MissionKind.Signs => Words.Named("Mission.Title.Signs"),
        _ => Words.Named("Mission.Title.Lamps"),
    };

    /// <summary>A mission's objective line with its count or speed filled in.</summary>
    public static Words ObjectiveOf(MissionInfo m) => Objective(m.Kind).Format(MissionCatalogue.Target(m.Kind));
}
