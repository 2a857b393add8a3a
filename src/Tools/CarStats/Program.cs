using System.Diagnostics;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Scenes;

// vexa-car-stats [FILE]: drives every roster car at every engine level on the flat test track and writes the
// figures the shop and the selector show (src/Game/Cars/Stats/car-stats.json unless FILE is given).
// "--car N" measures that one car and prints its figures, writing nothing.
if (args is ["--car", var one])
{
    int number = int.Parse(one, System.Globalization.CultureInfo.InvariantCulture);
    for (int level = 0; level < CarStatsTable.Levels; level++)
        Console.WriteLine($"car {number} engine {level}: {CarStatsDrive.Measure(number, CarStatsTable.TorqueBonus[level], CarResources.Register)}");
    return;
}
string file = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "Cars", "Stats", CarStatsTable.FileName);
var clock = Stopwatch.StartNew();
var table = CarStatsTable.MeasureAll(CarResources.Register, (number, level, stats) =>
    Console.WriteLine($"car {number,2} engine {level}: {stats.TopSpeed,6:0.0} km/h, 0-100 {stats.ZeroToHundred,5:0.00} s, 100-0 {stats.Braking,5:0.0} m, grip {stats.Grip:0.00} m/s²"));
File.WriteAllText(file, table.ToJson());
Console.WriteLine($"wrote {file} in {clock.Elapsed.TotalSeconds:0} s");
