using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Game.Cars.Stats;

/// <summary>
/// The measured figures of every roster car at every engine level, as the tool wrote them to car-stats.json
/// (embedded in the game). Level 0 is the car as bought; levels 1 to 3 are the garage's engine upgrades.
/// </summary>
public sealed class CarStatsTable
{
    public const string FileName = "car-stats.json";
    public const int Levels = 4;

    /// <summary>The torque each level adds (the garage's engine upgrades after the stock engine).</summary>
    public static readonly float[] TorqueBonus = [0f, 50f, 100f, 150f];

    private readonly Dictionary<int, CarStats[]> _cars;

    private CarStatsTable(Dictionary<int, CarStats[]> cars) => _cars = cars;

    /// <summary>The table the game ships.</summary>
    public static CarStatsTable Shipped => LazyShipped.Value;
    private static readonly Lazy<CarStatsTable> LazyShipped = new(Load);

    public IReadOnlyCollection<int> Cars => _cars.Keys;

    /// <summary>The figures of car <paramref name="number"/> at <paramref name="level"/>; null for a car not measured.</summary>
    public CarStats? Of(int number, int level) =>
        _cars.TryGetValue(number, out var levels) ? levels[Math.Clamp(level, 0, Levels - 1)] : null;

    public static CarStatsTable MeasureAll(Action<Runtime> registerCars, Action<int, int, CarStats>? progress = null)
    {
        var cars = new Dictionary<int, CarStats[]>();
        foreach (var design in CarDesigns.All)
        {
            int number = design.Slot + 1;
            var levels = new CarStats[Levels];
            for (int level = 0; level < Levels; level++)
            {
                levels[level] = CarStatsDrive.Measure(number, TorqueBonus[level], registerCars);
                progress?.Invoke(number, level, levels[level]);
            }
            cars[number] = levels;
        }
        return new CarStatsTable(cars);
    }

    public string ToJson()
    {
        var rows = _cars.OrderBy(c => c.Key).Select(c => new Row(c.Key, c.Value)).ToList();
        return JsonSerializer.Serialize(rows, Options) + "\n";
    }

    private static CarStatsTable Load()
    {
        using var stream = typeof(CarStatsTable).Assembly.GetManifestResourceStream("Vexa.Game.Cars.Stats." + FileName);
        if (stream == null) return new CarStatsTable([]);
        var rows = JsonSerializer.Deserialize<List<Row>>(stream, Options) ?? [];
        return new CarStatsTable(rows.Where(r => r.Levels.Length == Levels).ToDictionary(r => r.Car, r => r.Levels));
    }

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private sealed record Row(int Car, CarStats[] Levels);
}
