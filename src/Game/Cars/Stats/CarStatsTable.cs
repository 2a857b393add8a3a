using System.Text.Json;
using System.Text.Json.Serialization;
using Vexa.Engine;

namespace Vexa.Game.Cars.Stats;

/// <summary>
/// The measured figures of every roster car at every engine level and every pair of front and rear suspension
/// settings, as the tool wrote them to car-stats.json (embedded in the game). Level 0 is the car as bought;
/// levels 1 to 3 are the garage's engine upgrades.
/// </summary>
public sealed class CarStatsTable
{
    public const string FileName = "car-stats.json";
    public const int Levels = 4;

    /// <summary>The torque each level adds (the garage's engine upgrades after the stock engine).</summary>
    public static readonly float[] TorqueBonus = [0f, 50f, 100f, 150f];

    private static int SetupsPerCar => Levels * SuspensionSettings.Count * SuspensionSettings.Count;

    private readonly Dictionary<int, CarStats[]> _cars;

    private CarStatsTable(Dictionary<int, CarStats[]> cars) => _cars = cars;

    /// <summary>The table the game ships.</summary>
    public static CarStatsTable Shipped => LazyShipped.Value;
    private static readonly Lazy<CarStatsTable> LazyShipped = new(Load);

    public IReadOnlyCollection<int> Cars => _cars.Keys;

    /// <summary>Every setup a car can have, in the table's order.</summary>
    public static IEnumerable<CarSetup> Setups()
    {
        for (int level = 0; level < Levels; level++)
            for (int front = 0; front < SuspensionSettings.Count; front++)
                for (int rear = 0; rear < SuspensionSettings.Count; rear++)
                    yield return new CarSetup(level, front, rear);
    }

    /// <summary>The figures of car <paramref name="number"/> at <paramref name="level"/> as built; null for a car not measured.</summary>
    public CarStats? Of(int number, int level) => Of(number, CarSetup.AsBought with { Engine = level });

    /// <summary>The figures of car <paramref name="number"/> with <paramref name="setup"/> fitted; null for a car not measured.</summary>
    public CarStats? Of(int number, CarSetup setup) => _cars.TryGetValue(number, out var setups) ? setups[Index(setup)] : null;

    private static int Index(CarSetup s)
    {
        int n = SuspensionSettings.Count;
        return (Math.Clamp(s.Engine, 0, Levels - 1) * n + Math.Clamp(s.Front, 0, n - 1)) * n + Math.Clamp(s.Rear, 0, n - 1);
    }

    /// <summary>Drives every car in every setup, on <paramref name="threads"/> threads; the figures do not depend on how many.</summary>
    public static CarStatsTable MeasureAll(int threads, Action<Runtime> registerCars, Action<int, CarSetup, CarStats>? progress = null)
    {
        var setups = Setups().ToArray();
        var cars = CarDesigns.All.ToDictionary(d => d.Slot + 1, _ => new CarStats[SetupsPerCar]);
        // One car first on this thread, so the shared wheel meshes are built before the threads read them.
        cars[1][0] = CarStatsDrive.Measure(1, setups[0], registerCars);
        var work = cars.Keys.SelectMany(car => Enumerable.Range(0, setups.Length).Select(i => (car, i))).Skip(1);
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, job =>
        {
            var stats = CarStatsDrive.Measure(job.car, setups[job.i], registerCars);
            cars[job.car][job.i] = stats;
            progress?.Invoke(job.car, setups[job.i], stats);
        });
        return new CarStatsTable(cars);
    }

    // One line per car, engine level and front setting, holding the figures for each rear setting in turn.
    public string ToJson()
    {
        var lines = new List<string>();
        int n = SuspensionSettings.Count;
        foreach (var (car, setups) in _cars.OrderBy(c => c.Key))
            for (int level = 0; level < Levels; level++)
                for (int front = 0; front < n; front++)
                {
                    var rear = Enumerable.Range(0, n).Select(r => setups[Index(new CarSetup(level, front, r))]).ToArray();
                    lines.Add("  " + JsonSerializer.Serialize(new Row(car, level, front, rear), Options));
                }
        return "[\n" + string.Join(",\n", lines) + "\n]\n";
    }

    private static CarStatsTable Load()
    {
        using var stream = typeof(CarStatsTable).Assembly.GetManifestResourceStream("Vexa.Game.Cars.Stats." + FileName);
        return stream == null ? new CarStatsTable([]) : FromJson(stream);
    }

    /// <summary>Reads a table; a car missing any of its setups is left out, as if not measured.</summary>
    public static CarStatsTable FromJson(Stream json)
    {
        var rows = JsonSerializer.Deserialize<List<Row>>(json, Options) ?? [];
        int n = SuspensionSettings.Count;
        var cars = new Dictionary<int, CarStats[]>();
        var filled = new HashSet<(int Car, int Level, int Front)>();
        foreach (var row in rows)
        {
            if (row.Rear is not { } rear || rear.Length != n || row.Level is < 0 or >= Levels || row.Front < 0 || row.Front >= n) continue;
            if (!cars.TryGetValue(row.Car, out var setups)) cars[row.Car] = setups = new CarStats[SetupsPerCar];
            for (int r = 0; r < n; r++) setups[Index(new CarSetup(row.Level, row.Front, r))] = rear[r];
            filled.Add((row.Car, row.Level, row.Front));
        }
        return new CarStatsTable(cars.Where(c => filled.Count(f => f.Car == c.Key) == Levels * n).ToDictionary(c => c.Key, c => c.Value));
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // A car that never reaches 100 km/h has NaN for its sprint and its stop.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new FiguresConverter() },
    };

    // The four figures as a bare array, top speed first: the table stays small enough to read.
    private sealed class FiguresConverter : JsonConverter<CarStats>
    {
        public override CarStats Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var f = JsonSerializer.Deserialize<float[]>(ref reader, options);
            return f is { Length: 4 } ? new CarStats(f[0], f[1], f[2], f[3]) : throw new JsonException("four figures expected");
        }

        public override void Write(Utf8JsonWriter writer, CarStats value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.TopSpeed, value.ZeroToHundred, value.Braking, value.Grip }, options);
    }

    private sealed record Row(int Car, int Level, int Front, CarStats[]? Rear);
}
