using SharpFuzz;
using Vexa.Fuzz;

// vexa-fuzz TARGET [--say]     one input from standard input (under afl-fuzz: every input it sends);
//                              --say prints whether it was read or refused
// vexa-fuzz seeds TARGET DIR   writes the target's valid messages as starting inputs
// vexa-fuzz list               the targets
if (args.Length == 1 && args[0] == "list")
{
    foreach (var t in Targets.All) Console.WriteLine($"{t.Name,-8} {t.What}");
    return 0;
}
if (args.Length == 3 && args[0] == "seeds" && Targets.Find(args[1]) is { } seeded)
{
    Directory.CreateDirectory(args[2]);
    int n = 0;
    foreach (var seed in seeded.Seeds()) File.WriteAllBytes(Path.Combine(args[2], $"seed-{n++:D2}"), seed);
    Console.WriteLine($"{n} seeds for {seeded.Name} in {args[2]}");
    return 0;
}
if (args.Length is 1 or 2 && Targets.Find(args[0]) is { } target)
{
    if (args.Length == 2 && args[1] == "--say") Decoding.Say = Console.WriteLine;
    // Set up inside the run: instrumented code touched before the fuzzer's shared memory is attached crashes.
    Action<byte[]>? decode = null;
    var buffer = new MemoryStream();
    Fuzzer.OutOfProcess.Run(stream =>
    {
        decode ??= target.Start();
        buffer.SetLength(0);
        stream.CopyTo(buffer);
        decode(buffer.ToArray());
    });
    return 0;
}
Console.Error.WriteLine("usage: vexa-fuzz list | seeds TARGET DIR | TARGET [--say] < input");
return 2;
