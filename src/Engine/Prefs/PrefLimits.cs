using System.Text;

namespace Vexa.Engine;

/// <summary>What a saved value may hold. Longer texts are refused at the write, so what is kept is what reads back.</summary>
public static class PrefLimits
{
    /// <summary>The longest text a key may hold, in UTF-8 bytes (4 MiB).</summary>
    public const int MaxStringBytes = 4 * 1024 * 1024;

    /// <summary>Throws <see cref="ArgumentException"/> when the text is over <see cref="MaxStringBytes"/>.</summary>
    public static void CheckString(string key, string value)
    {
        // Three bytes per UTF-16 unit is the worst case, so most texts need no count at all.
        if ((long)value.Length * 3 <= MaxStringBytes) return;
        int bytes = Encoding.UTF8.GetByteCount(value);
        if (bytes > MaxStringBytes)
            throw new ArgumentException(
                $"The value of '{key}' is {bytes:N0} bytes; saved texts are limited to {MaxStringBytes:N0} bytes (4 MiB). It was not saved.",
                nameof(value));
    }
}
