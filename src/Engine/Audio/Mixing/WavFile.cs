/*
 * Writes a 44-byte header and then the samples as 16-bit integers, replacing any file at the path.
 */
namespace Vexa.Engine.Audio;

/// <summary>16-bit PCM WAV files, for looking at the mix with other tools.</summary>
public static class WavFile
{
    public static void Write(string path, float[] interleaved, int channels, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = interleaved.Length * 2;
        w.Write("RIFF"u8);
        // Size of what follows this field: 36 header bytes plus the data.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        // Clamped first, so 1.2 becomes 32767 rather than overflowing the short.
        foreach (var s in interleaved) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }
}
