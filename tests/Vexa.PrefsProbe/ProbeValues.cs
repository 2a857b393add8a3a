using System.Globalization;
using Vexa.Engine;

namespace Vexa.PrefsProbe;

/// <summary>The value written for write number i, cycling through the three kinds; the kill test checks against it.</summary>
public static class ProbeValues
{
    public static string Key(int i) => "probe" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many keys one transaction of the probe writes.</summary>
    public const int TxKeys = 40;

    public static string TxKey(int k) => "tx" + k.ToString(CultureInfo.InvariantCulture);

    public static void Write(IPreferenceStore store, int i)
    {
        switch (i % 3)
        {
            case 0: store.SetInt(Key(i), i); break;
            case 1: store.SetFloat(Key(i), i + 0.25f); break;
            default: store.SetString(Key(i), "value " + i.ToString(CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>Whether the store holds exactly what <see cref="Write"/> stored for i.</summary>
    public static bool Holds(IPreferenceStore store, int i) => (i % 3) switch
    {
        0 => store.KindOf(Key(i)) == PrefKind.Int && store.GetInt(Key(i)) == i,
        1 => store.KindOf(Key(i)) == PrefKind.Float && store.GetFloat(Key(i)) == i + 0.25f,
        _ => store.KindOf(Key(i)) == PrefKind.String && store.GetString(Key(i)) == "value " + i.ToString(CultureInfo.InvariantCulture),
    };
}
