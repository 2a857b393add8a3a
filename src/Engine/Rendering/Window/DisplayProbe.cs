using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Says whether a window can be opened before raylib tries: raylib's InitWindow goes on into OpenGL
/// after the platform layer failed and crashes the process, so a missing display must be caught here.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not, in a sentence.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return WhyNoDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>The same judgement for the given X11 and Wayland display names.</summary>
    public static string? WhyNoDisplay(string? x11, string? wayland)
    {
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(wayland) ? "No display is available (neither DISPLAY nor WAYLAND_DISPLAY is set)." : null;
        if (CanOpenX11(x11) != false) return null;
        // A Wayland desktop can still take the window when its X server is gone.
        return string.IsNullOrEmpty(wayland) ? $"The display \"{x11}\" could not be opened." : null;
    }

    private static IntPtr _held, _close;

    /// <summary>
    /// Lets go of the probe's connection once the window holds one of its own. Until then the probe keeps it:
    /// an X server whose last client leaves resets itself (Xvfb does), and a window opened during the reset fails.
    /// </summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        unsafe { _ = ((delegate* unmanaged<IntPtr, int>)_close)(_held); }
        _held = IntPtr.Zero;
    }

    // Null when libX11 itself cannot be loaded: then raylib's own error is all there is to go on.
    private static bool? CanOpenX11(string display)
    {
        // Left loaded: the window's platform layer loads the same library straight after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return null;
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            IntPtr handle;
            unsafe { handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name); }
            if (handle == IntPtr.Zero) return false;
            Release();
            (_held, _close) = (handle, close);
            return true;
        }
        finally { Marshal.FreeCoTaskMem(name); }
    }
}
