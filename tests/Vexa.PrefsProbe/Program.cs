using System.Globalization;
using Vexa.Engine;
using Vexa.PrefsProbe;

// vexa-prefs-probe FOLDER [COUNT]: writes numbered keys into the save in FOLDER and prints "ack N" after each
// write has returned, so a test can kill it at any moment and check that every acknowledged write survived.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Vexa.PrefsProbe FOLDER [COUNT]");
    return 2;
}
int count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : int.MaxValue;
var opened = PreferenceStoreOpener.Open(args[0]);
if (opened.Notice != null)
{
    Console.Error.WriteLine(opened.Notice);
    return 1;
}
using var store = opened.Store;
Console.WriteLine("ready");
for (int i = 0; i < count; i++)
{
    ProbeValues.Write(store, i);
    Console.WriteLine("ack " + i.ToString(CultureInfo.InvariantCulture));
}
return 0;
