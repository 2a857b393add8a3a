using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Careers;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// The ramp career: courses floating high above the city, a chain of kicker ramps and gaps with a
/// checkpoint arch on every landing. Later levels have more jumps, longer gaps and narrower decks.
/// </summary>
public static class RampLevels
{
    public const int Count = 10;
    public const float Altitude = 60f;

    /// <summary>The shape of level <paramref name="index"/>: jumps, gap length, deck width, seconds allowed.</summary>
    public static (int Jumps, float Gap, float Width, float Seconds) Difficulty(int index)
    {
        int jumps = 2 + index / 2;
        return (jumps, 7f + index * 1.2f, 11f - index * 0.45f, 25f + jumps * 12f);
    }

    public static GameObject Build(Transform parent, int index, LevelWiring w)
    {
        var (jumps, gap, width, seconds) = Difficulty(index);
        var level = LevelKit.Group(parent, "RampLevel" + (index + 1).ToString(CultureInfo.InvariantCulture), new Vector3(0, Altitude, 0));
        var t = level.transform;
        var deck = index % 2 == 0 ? LevelMaterials.RampDeck : LevelMaterials.RampBlue;

        // A long run-up: the first kicker needs a car at speed.
        Platform(t, "Start", new Vector3(0, 0, -15f), width + 4f, 70f);
        TrackPieces.SpawnPoint(t, new Vector3(0, 0.5f, -45f));
        TrackPieces.StartLight(t, new Vector3(width / 2 + 3f, 0f, -36f), w);

        var checkpoints = new List<GameObject>();
        float z = 20f, x = 0f;
        for (int j = 0; j < jumps; j++)
        {
            float rise = 2.2f + 0.25f * index;
            LevelKit.Ramp(t, "Kicker", new Vector3(x, 0f, z - 5f), width, rise, 10f, deck);
            z += gap + 10f;
            // Later courses step sideways so the car must line up in the air.
            if (index >= 4) x += (j % 2 == 0 ? 1f : -1f) * (1.5f + index * 0.2f);
            Platform(t, "Landing", new Vector3(x, 0f, z + 8f), width, 26f);
            checkpoints.Add(TrackPieces.CheckpointArch(t, "Checkpoint" + (j + 1).ToString(CultureInfo.InvariantCulture), new Vector3(x, 0f, z + 2f), width + 1f));
            z += 16f;
        }
        var finish = TrackPieces.FinishGate(t, new Vector3(x, 0f, z - 4f), width + 1f, seconds, w, checkpoints.ToArray());
        TrackPieces.FailZone(t, new Vector3(0, -18f, z / 2f), new Vector3(400f, 6f, z + 200f), w);
        return level;
    }

    /// <summary>A striped deck on two pillars reaching down towards the city.</summary>
    private static void Platform(Transform t, string name, Vector3 centreTop, float width, float length)
    {
        LevelKit.Block(t, name, centreTop - new Vector3(0, 0.5f, 0), new Vector3(width, 1f, length), LevelMaterials.RampDeck);
        LevelKit.Decor(t, "Kerb", centreTop + new Vector3(-width / 2, 0.2f, 0), new Vector3(0.4f, 0.4f, length), LevelMaterials.White);
        LevelKit.Decor(t, "Kerb", centreTop + new Vector3(width / 2, 0.2f, 0), new Vector3(0.4f, 0.4f, length), LevelMaterials.White);
        foreach (float dz in new[] { -length / 3, length / 3 })
            LevelKit.Decor(t, "Pillar", centreTop + new Vector3(0, -Altitude / 2, dz), new Vector3(1.2f, Altitude - 1f, 1.2f), LevelMaterials.Pillar);
    }
}
