using System.Numerics;
using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// Puts a step's contact records in one order whatever order they were found in: by collider pair, then by
/// where they touch. Jitter2 hands pairs over in the order of a table hashed with the process's random seed
/// (and worker threads in any order), so without it events would come in another order, and a pair of many
/// shapes report another point, in every process. Sorts 64-bit pair keys and settles ties by the full record;
/// the buffers are kept, so a step makes no garbage.
/// </summary>
internal sealed class ContactOrder
{
    private long[] _keys = new long[64];
    private int[] _index = new int[64];
    private ContactRecord[] _sorted = new ContactRecord[64];

    public void Sort(List<ContactRecord> records)
    {
        int n = records.Count;
        if (n < 2) return;
        if (_keys.Length < n)
        {
            int size = Math.Max(n, _keys.Length * 2);
            _keys = new long[size];
            _index = new int[size];
            _sorted = new ContactRecord[size];
        }
        var span = CollectionsMarshal.AsSpan(records);
        for (int i = 0; i < n; i++)
        {
            _keys[i] = PairKey(span[i]);
            _index[i] = i;
        }
        Array.Sort(_keys, _index, 0, n);
        for (int start = 0; start < n;)
        {
            int end = start + 1;
            while (end < n && _keys[end] == _keys[start]) end++;
            if (end - start > 1) SortTies(span, start, end);
            start = end;
        }
        for (int i = 0; i < n; i++) _sorted[i] = span[_index[i]];
        _sorted.AsSpan(0, n).CopyTo(span);
    }

    /// <summary>Records of one collider pair (several shapes touching): by which way round, then point, then normal.</summary>
    private void SortTies(Span<ContactRecord> records, int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            int item = _index[i], j = i - 1;
            while (j >= start && Compare(records[_index[j]], records[item]) > 0)
            {
                _index[j + 1] = _index[j];
                j--;
            }
            _index[j + 1] = item;
        }
    }

    private static long PairKey(in ContactRecord r)
    {
        int a = r.A.InstanceId, b = r.B.InstanceId;
        return a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    }

    private static int Compare(in ContactRecord x, in ContactRecord y)
    {
        int c = x.A.InstanceId.CompareTo(y.A.InstanceId);
        if (c == 0) c = Compare(x.Point, y.Point);
        return c != 0 ? c : Compare(x.Normal, y.Normal);
    }

    private static int Compare(Vector3 u, Vector3 v)
    {
        int c = u.X.CompareTo(v.X);
        if (c == 0) c = u.Y.CompareTo(v.Y);
        return c != 0 ? c : u.Z.CompareTo(v.Z);
    }
}
