using System.Diagnostics;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Scenes;

// vexa-car-stats [FILE]: drives every roster car at every engine level and every pair of front and rear suspension
// settings on the flat test track and writes the figures the garage shows (src/Game/Cars/Stats/car-stats.json
// unless FILE is given). "--car N" measures that one car's engine levels as built and prints them, writing nothing;
// "--car N FRONT REAR" does the same with those suspension travels in metres.
var invariant = System.Globalization.CultureInfo.InvariantCulture;
if (args is ["--car", var one, ..])
{
    int number = int.Parse(one, invariant);
    float? front = args.Length > 2 ? float.Parse(args[2], invariant) : null, rear = args.Length > 3 ? float.Parse(args[3], invariant) : null;
    for (int level = 0; level < CarStatsTable.Levels; level++)
        Console.WriteLine($"car {number} engine {level}: {CarStatsDrive.Measure(number, CarSetup.With(level, front, rear), CarResources.Register)}");
    return;
}
string file = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "Cars", "Stats", CarStatsTable.FileName);
var clock = Stopwatch.StartNew();
var table = CarStatsTable.MeasureAll(Math.Max(1, Environment.ProcessorCount - 1), CarResources.Register, (number, setup, stats) =>
{
    if (setup.Front == 0 && setup.Rear == 0)
        Console.WriteLine($"car {number,2} engine {setup.Engine}: {stats.TopSpeed,6:0.0} km/h, 0-100 {stats.ZeroToHundred,5:0.00} s, 100-0 {stats.Braking,5:0.0} m, grip {stats.Grip:0.00} m/s²");
});
File.WriteAllText(file, table.ToJson());
Console.WriteLine($"wrote {file} in {clock.Elapsed.TotalSeconds:0} s");
