using System.Globalization;

namespace Vexa.Packages.Networking.Boards;

/// <summary>
/// Every board the servers keep: one per career level and one per mission, named as the game names their ghosts
/// ("ramp-01", "drift-07", "parking-20", "mission-13"). The bounds are the quickest time, or the highest score, a
/// run can have; a submission past them is refused. docs/online.md says where each comes from.
/// </summary>
public static class BoardCatalogue
{
    /// <summary>Fastest autopilot time of each ramp level (the quickest car, docs/levels.md); no run may take
    /// less than <see cref="RampShare"/> of it: the autopilot slows for every bend, a player need not.</summary>
    public static readonly IReadOnlyList<float> RampAutopilotSeconds = [15.6f, 19.3f, 25.8f, 28.9f, 33.2f, 45.3f, 40.3f, 51.4f, 62.9f, 71.0f];

    public const float RampShare = 0.6f;

    /// <summary>A drift level lasts 60 s and its multiplier climbs one a second to 60, earned sixty times a second
    /// whatever the frame rate: a drift held from the first second to the last earns 1,830 × 60.</summary>
    public const float DriftMaxPoints = 1830f * 60f;

    /// <summary>The bay's three-second count, and at least two seconds of driving to the bay.</summary>
    public const float ParkingFloorSeconds = 5f;

    /// <summary>A mission's clock starts with its three-second countdown; no mission is done in under two seconds of driving after it.</summary>
    public const float MissionFloorSeconds = 5f;

    public const int RampLevels = 10, DriftLevels = 10, ParkingLevels = 20, Missions = 30;

    private static readonly Dictionary<string, BoardRule> Rules = Build();

    public static IReadOnlyCollection<BoardRule> All => Rules.Values;

    /// <summary>The board of that name; null for a name that is none of ours.</summary>
    public static BoardRule? Find(string key) => Rules.GetValueOrDefault(key);

    private static Dictionary<string, BoardRule> Build()
    {
        var rules = new Dictionary<string, BoardRule>(StringComparer.Ordinal);
        void Add(BoardRule r) => rules.Add(r.Key, r);
        for (int i = 0; i < RampLevels; i++) Add(new BoardRule(Key("ramp", i + 1), false, MathF.Floor(RampAutopilotSeconds[i] * RampShare * 10f) / 10f));
        for (int i = 0; i < DriftLevels; i++) Add(new BoardRule(Key("drift", i + 1), true, DriftMaxPoints));
        for (int i = 0; i < ParkingLevels; i++) Add(new BoardRule(Key("parking", i + 1), false, ParkingFloorSeconds));
        for (int i = 0; i < Missions; i++) Add(new BoardRule(Key("mission", i + 1), false, MissionFloorSeconds));
        return rules;
    }

    private static string Key(string mode, int number) => mode + "-" + number.ToString("00", CultureInfo.InvariantCulture);
}
