/*
 * Finds the benchmarks by reflection, so a new one needs only a concrete class with a
 * parameterless constructor, and runs the chosen ones in name order.
 */
using Vexa.Bench;

// vexa-bench [NAME ...]: runs the named benchmarks (all when none is named) and prints their figures.
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

// Names end at the first option: "ads --seconds 5" selects ads and passes "--seconds 5" to its
// Run.
var names = args.TakeWhile(a => !a.StartsWith("--")).ToArray();
var rest = args.Skip(names.Length).ToArray();
if (names is ["list"])
{
    foreach (var b in all) Console.WriteLine($"{b.Name,-16} {b.Description}");
    return 0;
}
var chosen = names.Length == 0 ? all : all.Where(b => names.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark; try: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}: {b.Description}");
    b.Run(rest);
}
return 0;
