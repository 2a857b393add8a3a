using Vexa.App;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"vexa-drive: {e.Message}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
try
{
    return new GameHost(options).Run();
}
catch (Exception e)
{
    // A fault that escaped the frame's own guards ends the game with a message, not an abort.
    try { Console.Error.WriteLine($"vexa-drive: stopped by an unexpected error: {e}"); }
    catch (IOException) { }
    return 1;
}
