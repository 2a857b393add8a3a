/*
 * Carries references only and has no behaviour: each property is required and init-only, so the
 * compiler rejects a construction that leaves one out, and none can be reassigned afterwards.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>The parts of the in-game canvas that level objects point at.</summary>
public sealed class LevelWiring
{
    public required GameObject Canvas { get; init; }
    public required EndLevelScript End { get; init; }
    public required GameObject DriveCanvas { get; init; }
    public required GameObject TimerTop { get; init; }
    public required Text TimerText { get; init; }
    /// <summary>
    /// Its active state guards the fail flow: LevelFailScreen.Open returns early while it is
    /// active, and LevelStallWatch stops checking.
    /// </summary>
    public required GameObject CanvasFail { get; init; }
    public required GameObject DriftScoresParent { get; init; }
    public required GameObject DriftComboParent { get; init; }
    public required Text TargetScoreTxt { get; init; }
    public required Text AccumulatedScoreTxt { get; init; }
    public required Text DriftScoreTxt { get; init; }
    public required Text DriftComboMultiplierTxt { get; init; }
    /// <summary>
    /// LevelFinish toggles a sign like this only in drift mode; other modes leave its active state
    /// untouched.
    /// </summary>
    public required GameObject DriftZoneSign { get; init; }
    public required GameObject SpeedCameraUi { get; init; }
    public required GameObject SpeedFail { get; init; }
    public required GameObject GiftUi { get; init; }
}
