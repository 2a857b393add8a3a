using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Server;
using Vexa.Server;

RoomServerOptions options;
bool help, quiet;
try
{
    (options, help, quiet) = ServerOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"vexa-server: {e.Message}");
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}
if (help)
{
    Console.WriteLine(ServerOptions.Usage);
    return 0;
}

void Log(string line)
{
    if (!quiet) Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {line}");
}
options.Log = Log;
NetworkLog.Sink = Log;

using var server = new RoomServer(options);
if (!server.Start()) return 1;
using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
server.StartThread();
stop.Wait();
Log("room server stopping");
return 0;
