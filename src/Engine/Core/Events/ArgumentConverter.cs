/*
 * Converts a value to a parameter type by the first rule that fits: null, already the right type,
 * then parsing its text; text that does not parse throws.
 */
using System.Globalization;

namespace Vexa.Engine;

/// <summary>Turns text or loosely typed values into an operation's parameter type (invariant culture).</summary>
public static class ArgumentConverter
{
    public static object? Convert(object? value, Type type)
    {
        // Null becomes 0 for an int and stays null for a reference type.
        if (value == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        var text = System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (type == typeof(string)) return text;
        // A float 2 becomes the text 2 and parses, while 2.5 throws.
        if (type == typeof(int)) return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type == typeof(float)) return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (type == typeof(double)) return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (type == typeof(bool)) return text is "1" || bool.Parse(text);
        if (type.IsEnum) return Enum.Parse(type, text, ignoreCase: true);
        // Other types depend on the value being IConvertible.
        return System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
