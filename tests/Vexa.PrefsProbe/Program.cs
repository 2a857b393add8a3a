using System.Globalization;
using Vexa.Engine;
using Vexa.PrefsProbe;

// vexa-prefs-probe [--lock] FOLDER [COUNT]: writes numbered keys into the save in FOLDER and prints "ack N" after
// each write has returned, so a test can kill it at any moment and check that every acknowledged write survived.
// With --lock it first takes the folder's lock as the game does, and exits 3 printing "in use" when it is taken;
// with --hold it keeps the lock after its writes until its standard input closes.
// vexa-prefs-probe tx FOLDER [PAUSE-MS]: commits rounds of ProbeValues.TxKeys keys in one transaction each, all set
// to the round number; prints "half R" midway through round R (then pauses) and "commit R" once it has landed.
var rest = args.ToList();
bool takeLock = rest.Remove("--lock");
bool hold = rest.Remove("--hold");
bool tx = rest.Count > 0 && rest[0] == "tx";
if (tx) rest.RemoveAt(0);
if (rest.Count < 1)
{
    Console.Error.WriteLine("usage: Vexa.PrefsProbe [--lock] FOLDER [COUNT] | tx FOLDER [PAUSE-MS]");
    return 2;
}
string folder = rest[0];
Directory.CreateDirectory(folder);
using var folderLock = takeLock ? DataFolderLock.TryAcquire(folder, out _, out _) : null;
if (takeLock && folderLock == null)
{
    Console.WriteLine("in use");
    return 3;
}
var opened = PreferenceStoreOpener.Open(folder);
if (opened.Notice != null)
{
    Console.Error.WriteLine(opened.Notice);
    return 1;
}
using var store = opened.Store;
Console.WriteLine("ready");
if (tx)
{
    int pauseMs = rest.Count > 1 ? int.Parse(rest[1], CultureInfo.InvariantCulture) : 0;
    for (int round = 1; ; round++)
    {
        using var t = store.BeginTransaction();
        for (int k = 0; k < ProbeValues.TxKeys; k++)
        {
            store.SetInt(ProbeValues.TxKey(k), round);
            if (k == ProbeValues.TxKeys / 2)
            {
                Console.WriteLine("half " + round.ToString(CultureInfo.InvariantCulture));
                if (pauseMs > 0) Thread.Sleep(pauseMs);
            }
        }
        t.Commit();
        Console.WriteLine("commit " + round.ToString(CultureInfo.InvariantCulture));
    }
}
int count = rest.Count > 1 ? int.Parse(rest[1], CultureInfo.InvariantCulture) : int.MaxValue;
for (int i = 0; i < count; i++)
{
    ProbeValues.Write(store, i);
    Console.WriteLine("ack " + i.ToString(CultureInfo.InvariantCulture));
}
if (hold)
{
    Console.WriteLine("holding");
    Console.In.ReadToEnd();
}
return 0;
