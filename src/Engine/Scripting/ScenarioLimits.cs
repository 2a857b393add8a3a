using System.Globalization;

namespace Vexa.Engine.Scripting;

/// <summary>
/// The bounds a script must keep: a waiting command that could never end, or a script file that could never be
/// read to its end, is refused before the run starts.
/// </summary>
public static class ScenarioLimits
{
    /// <summary>The longest wait a command may ask for: an hour.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>The most frames a <c>frames</c> command may ask for: an hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    /// <summary>The largest script file read.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    /// <summary>A duration in seconds: finite, from 0 to <see cref="MaxSeconds"/>.</summary>
    public static float Seconds(string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new ScenarioException($"'{s}' is not a number of seconds");
        if (v is < 0f or > MaxSeconds) throw new ScenarioException($"{s} seconds is outside 0 to {MaxSeconds:0}");
        return v;
    }

    /// <summary>A frame count: a whole number from 0 to <see cref="MaxFrames"/>.</summary>
    public static int Frames(string s)
    {
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new ScenarioException($"'{s}' is not a whole number of frames");
        if (v is < 0 or > MaxFrames) throw new ScenarioException($"{s} frames is outside 0 to {MaxFrames}");
        return v;
    }

    /// <summary>Reads a script file, refusing one over <see cref="MaxScriptBytes"/> (a device that never ends included).</summary>
    public static string ReadScript(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaxScriptBytes + 1];
        int total = 0;
        for (int n; total < buffer.Length && (n = f.Read(buffer, total, buffer.Length - total)) > 0;) total += n;
        if (total > MaxScriptBytes) throw new ScenarioException($"the script is larger than {MaxScriptBytes / 1024} KiB");
        return new System.Text.UTF8Encoding(false).GetString(buffer, 0, total).TrimStart('\uFEFF');
    }

    /// <summary>Checks the numbers of a parsed line, so a bad one stops the script before it runs.</summary>
    internal static void Check(ScenarioCommand c)
    {
        switch (c.Verb)
        {
            case "frames": Frames(c.Arg(0)); break;
            case "wait" or "wait-real": Seconds(c.Arg(0)); break;
            case "wait-scene" when c.Args.Length > 1: Seconds(c.Arg(1)); break;
            case "key" or "hold" or "pad": Seconds(c.Arg(1)); break;
        }
    }
}
