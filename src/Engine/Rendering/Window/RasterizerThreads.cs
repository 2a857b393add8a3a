using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Mesa's software rasterizer starts a shading thread per core. Our frames leave those threads mostly idle,
/// and on a busy machine each of them waiting for a core holds the frame up; six keep up with the draw thread
/// and held the frame rate under load. A count the player set (LP_NUM_THREADS) is kept; other drivers ignore it.
/// </summary>
internal static partial class RasterizerThreads
{
    public const int Default = 6;
    private const string Variable = "LP_NUM_THREADS";

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Must run before the window's GL context is made.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        string count = Math.Min(Default, Math.Max(1, Environment.ProcessorCount - 1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            // The driver reads the native environment, which Environment.SetEnvironmentVariable does not change.
            SetEnv(Variable, count, 0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }
}
