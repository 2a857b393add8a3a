using System.Buffers.Binary;
using Vexa.Engine;

namespace Vexa.Game.State;

/// <summary>
/// Colours in the saved game state: Base64 of a float-array tag byte (0) and r, g, b, a as little-endian
/// floats. A value not of that form reads as transparent black and logs why.
/// </summary>
public static class ColorPrefs
{
    private const byte FloatArrayTag = 0;
    private const int ByteCount = 1 + 4 * sizeof(float);

    public static void SetColor(string key, float r, float g, float b, float a) =>
        PlayerPrefs.SetString(key, Encode(r, g, b, a));

    public static void SetColor(string key, Color color) => SetColor(key, color.r, color.g, color.b, color.a);

    public static Color GetColor(string key)
    {
        var bytes = Decode(PlayerPrefs.GetString(key));
        // A longer float array is still a float array: its first four values are the colour.
        if (bytes == null || bytes.Length < ByteCount || (bytes.Length - 1) % sizeof(float) != 0)
        {
            Debug.LogError("Corrupt preference file for " + key);
            return Color.clear;
        }
        if (bytes[0] != FloatArrayTag)
        {
            Debug.LogError(key + " is not a float array");
            return Color.clear;
        }
        return new Color(Float(bytes, 0), Float(bytes, 1), Float(bytes, 2), Float(bytes, 3));
    }

    public static string Encode(float r, float g, float b, float a)
    {
        Span<byte> bytes = stackalloc byte[ByteCount];
        bytes[0] = FloatArrayTag;
        BinaryPrimitives.WriteSingleLittleEndian(bytes[1..], r);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[5..], g);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[9..], b);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[13..], a);
        return Convert.ToBase64String(bytes);
    }

    private static byte[]? Decode(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static float Float(byte[] bytes, int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(1 + index * sizeof(float)));
}
