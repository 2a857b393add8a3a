/*
 * Turns the argument array into one set of options for the host. Parse walks the array once; a
 * case that needs a value pulls it with Next and passes it through a checking helper, which
 * returns a usable value or throws an ArgumentException naming the option. Rules that span two
 * options wait until the loop is over, so argument order does not matter. A null property means
 * the option was absent, and the host then picks its own default.
 */
using System.Globalization;

namespace Vexa.App;

/// <summary>The executable's command-line options.</summary>
public sealed class HostOptions
{
    public bool Headless { get; private set; }
    public string? ScriptPath { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>The size came from the command line: it wins over the one the save remembers.</summary>
    public bool SizeGiven { get; private set; }
    public bool Fullscreen { get; private set; }
    /// <summary>
    /// Null means no limit in a window, while a headless run without a script falls back to 600
    /// frames.
    /// </summary>
    public int? MaxFrames { get; private set; }
    /// <summary>
    /// Only the headless loop uses this; the windowed loop measures its own frame times.
    /// </summary>
    public float FrameTime { get; private set; } = 1f / 60f;
    public float? QuitAfterSeconds { get; private set; }
    public string? ScreenshotAtExit { get; private set; }
    /// <summary>Headless: the mix of the whole run written to this WAV file.</summary>
    public string? AudioOut { get; private set; }
    public bool ShowHelp { get; private set; }
    /// <summary>Testing only: the coin packs and unlock-all are granted for free.</summary>
    public bool SandboxStore { get; private set; }

    /// <summary>Benchmarks only (no command-line form): called after every windowed frame with the runtime.</summary>
    public Action<Vexa.Engine.Runtime>? FrameObserver { get; set; }

    /// <summary>"HOST:PORT" of a dedicated room server for online play; none means this machine.</summary>
    public string? Server { get; private set; }

    public const string Usage = """
        vexa-drive [options]
          --headless            run with no window and no audio; frames advance with a fixed frame time
          --script FILE         run a scenario script; exit 0 when every expectation held
          --data-dir DIR        where the save and the log live (also: VEXA_DRIVE_DATA)
          --scene NAME          start in this scene instead of the first one
          --width N --height N  window size (default: the size the game last had, at first 1280 x 720)
          --fullscreen          open full screen
          --frames N            stop after N frames
          --frame-time SECONDS  headless frame length (default 1/60, at most 1)
          --quit-after SECONDS  stop after this much real time
          --screenshot FILE     save a screenshot of the last frame (windowed)
          --audio-out FILE      headless: write the mix of the run to a WAV file and print its levels
          --sandbox-store       testing only: the coin packs and unlock-all are granted for free
          --server HOST:PORT    play online on this room server (default: this machine, started by the game when none runs);
                                a comma-separated list of a cluster's servers: a lost server's game comes back through another
          --help                show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a clear message on bad input.</summary>
    public static HostOptions Parse(string[] args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's index, so the value is not parsed again as an option. It takes
            // whatever comes next: in "--script --headless" the file name becomes "--headless".
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--script": o.ScriptPath = NonEmpty(a, Next()); break;
                case "--data-dir": o.DataDir = NonEmpty(a, Next()); break;
                case "--scene": o.Scene = NonEmpty(a, Next()); break;
                // Either side alone sets SizeGiven, and the other side then keeps its default.
                case "--width": o.Width = PositiveInt(a, Next(), MaxWindowSide); o.SizeGiven = true; break;
                case "--height": o.Height = PositiveInt(a, Next(), MaxWindowSide); o.SizeGiven = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--sandbox-store": o.SandboxStore = true; break;
                case "--frames": o.MaxFrames = PositiveInt(a, Next(), int.MaxValue); break;
                case "--frame-time": o.FrameTime = PositiveFloat(a, Next(), MaxFrameTime); break;
                case "--quit-after": o.QuitAfterSeconds = PositiveFloat(a, Next(), MaxQuitAfter); break;
                case "--screenshot": o.ScreenshotAtExit = NonEmpty(a, Next()); break;
                case "--audio-out": o.AudioOut = NonEmpty(a, Next()); break;
                case "--server": o.Server = ServerAddress(a, Next()); break;
                // Parsing carries on after this, so a bad option later on the line still throws
                // instead of showing the help.
                case "--help" or "-h": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // Checked after the loop so that --audio-out may come before --headless.
        if (o.AudioOut != null && !o.Headless) throw new ArgumentException("--audio-out needs --headless: a window plays its sound on the device");
        return o;
    }

    public const int MaxWindowSide = 16384;
    public const float MaxFrameTime = 1f;
    /// <summary>
    /// One week, 604800 seconds.
    /// </summary>
    public const float MaxQuitAfter = 7 * 24 * 3600f;

    /// <summary>
    /// The parsed addresses are discarded: this only validates, and the trimmed text itself is
    /// kept, including a comma-separated list.
    /// </summary>
    private static string ServerAddress(string opt, string v) =>
        Vexa.Packages.Networking.NetworkSettings.TryParseAddresses(v, out _, out string error) ? v.Trim() : throw new ArgumentException($"{opt}: {error}");

    /// <summary>
    /// Whitespace alone is refused, but an accepted value is returned untrimmed.
    /// </summary>
    private static string NonEmpty(string opt, string v) =>
        !string.IsNullOrWhiteSpace(v) ? v : throw new ArgumentException($"{opt} needs a value, got an empty one");

    /// <summary>
    /// Text too large for an int fails to parse and gets the same message as one out of range.
    /// "+12" passes; "12.5" and "1,000" do not.
    /// </summary>
    private static int PositiveInt(string opt, string v, int max) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 && n <= max
            ? n
            : throw new ArgumentException($"{opt} needs a whole number from 1 to {max}, got '{v}'");

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on any machine, and "0,5" is refused.
    /// Exponents work, so "1e-2" is 0.01; NaN and infinity are rejected.
    /// </summary>
    private static float PositiveFloat(string opt, string v, float max) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) && f > 0 && f <= max
            ? f
            : throw new ArgumentException($"{opt} needs a number above 0 and at most {max.ToString(CultureInfo.InvariantCulture)}, got '{v}'");
}
