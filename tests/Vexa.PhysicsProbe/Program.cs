using System.Globalization;
using Vexa.PhysicsProbe;

// vexa-physics-probe [--threads] [STEPS]: runs the tumble scene (on Jitter2's worker threads with --threads) and
// prints its lines, a hash of every body's pose and of the callbacks each step, so a test can compare processes.
bool threads = args.Contains("--threads");
var numbers = args.Where(a => a != "--threads").ToArray();
int steps = numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : 150;
foreach (var line in TumbleScene.Run(steps, threads)) Console.WriteLine(line);
return 0;
