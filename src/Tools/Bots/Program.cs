using Vexa.Packages.Networking;
using Vexa.Tools.Bots;

BotOptions options;
try
{
    options = BotOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"vexa-bots: {e.Message}");
    Console.Error.WriteLine(BotOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(BotOptions.Usage);
    return 0;
}
// The transport's own warnings would flood the console with a thousand connections.
NetworkLog.Sink = options.Verbose ? line => Console.Error.WriteLine(line) : _ => { };
return new BotSwarm(options).Run(Console.Out).AllBackInRoom ? 0 : 1;
