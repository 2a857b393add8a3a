using System.Globalization;
using Vexa.PhysicsProbe;

// vexa-physics-probe [STEPS]: runs the tumble scene and prints one line a step, the step number and a hash of
// every body's pose, so a test can compare runs in separate processes.
int steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 150;
foreach (var line in TumbleScene.Run(steps)) Console.WriteLine(line);
return 0;
