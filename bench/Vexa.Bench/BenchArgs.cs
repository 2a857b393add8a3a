namespace Vexa.Bench;

/// <summary>The benchmarks' options, each a name followed by its value.</summary>
internal static class BenchArgs
{
    /// <summary>The value after <paramref name="name"/>; null when the option is missing or has no value.</summary>
    public static string? Value(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
