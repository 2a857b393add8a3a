using Vexa.Tools.Icons;

// Writes the game's icon in every form the release packages need into one folder.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: vexa-icons OUT-DIR   (writes hicolor/SIZE/apps/vexa-drive.png, vexa-drive.ico, vexa-drive.icns)");
    return 2;
}
var set = new IconSet(args[0]);
set.WriteAll();
return 0;
