using Vexa.Packages.Networking.Protocol;

namespace Vexa.Fuzz;

/// <summary>What every target holds a decoder to, beyond not throwing.</summary>
internal static class Decoding
{
    /// <summary>No packet of at most a couple of kilobytes may cost more than this to read.</summary>
    public const long MaxAllocatedBytes = 256 * 1024;

    /// <summary>Runs one decode: a read or the malformed-packet error pass; any other exception, or too much memory, is a finding.</summary>
    public static void ReadOrReject(Action decode)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            decode();
            Say?.Invoke("read");
        }
        catch (MalformedPacketException e)
        {
            Say?.Invoke("refused: " + e.Message);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > MaxAllocatedBytes) throw new InvalidOperationException($"decoding allocated {allocated} bytes");
    }

    /// <summary>Told each outcome when an input is replayed by hand.</summary>
    public static Action<string>? Say;

    public static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }
}
