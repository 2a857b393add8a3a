using System.Text;

namespace Vexa.Engine;

/// <summary>What a saved key and value may hold. Longer ones are refused at the write, so what is kept is what reads back.</summary>
public static class PrefLimits
{
    /// <summary>The longest text a key may hold, in UTF-8 bytes (4 MiB).</summary>
    public const int MaxStringBytes = 4 * 1024 * 1024;

    /// <summary>The longest key, in UTF-16 characters; the game's own keys are a few dozen.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>Throws <see cref="ArgumentException"/> for a null or over-long key.</summary>
    public static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length > MaxKeyLength)
            throw new ArgumentException(
                $"The key '{key[..40]}…' is {key.Length:N0} characters; saved keys are limited to {MaxKeyLength} characters. It was not saved.",
                nameof(key));
    }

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
