using System.Collections.Concurrent;
using Vexa.Game.Cars;
namespace Vexa.Game.Tests.Cars.Figures;

/// <summary>The figures of all 17 cars, measured once per test run, each car on its own road in its own runtime.</summary>
public static class CarFigureTable
{
    private static readonly Lazy<IReadOnlyDictionary<string, CarFigures>> Figures = new(Measure);

    public static IReadOnlyDictionary<string, CarFigures> All => Figures.Value;

    /// <summary>The table in gallery order, as markdown.</summary>
    public static string Markdown() =>
        CarFigures.Header + "\n" + string.Join("\n", CarDesigns.All.Select(d => All[d.ResourceName].Row()));

    private static IReadOnlyDictionary<string, CarFigures> Measure()
    {
        var result = new ConcurrentDictionary<string, CarFigures>();
        Parallel.ForEach(CarDesigns.All, d =>
        {
            using var road = new CarTestRoad(d);
            if (!road.HasCarGravity) throw new InvalidOperationException(d.ResourceName + " has no CarGravity");
            result[d.ResourceName] = road.Measure();
        });
        return result;
    }
}
