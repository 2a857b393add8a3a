using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>The few GL entry points raylib does not wrap, looked up in the system's GL library.</summary>
internal static unsafe class GlNative
{
    private const uint Renderer = 0x1F01;
    private static readonly delegate* unmanaged<void> s_flush;
    private static readonly delegate* unmanaged<uint, byte*> s_getString;

    static GlNative()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var f)) s_flush = (delegate* unmanaged<void>)f;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var g)) s_getString = (delegate* unmanaged<uint, byte*>)g;
            break;
        }
    }

    /// <summary>Hands the commands so far to the driver without waiting for them.</summary>
    public static void Flush()
    {
        if (s_flush != null) s_flush();
    }

    /// <summary>The driver's renderer name, or "" when it cannot be read.</summary>
    public static string RendererName()
    {
        if (s_getString == null) return "";
        var p = s_getString(Renderer);
        return p == null ? "" : Marshal.PtrToStringUTF8((nint)p) ?? "";
    }

    /// <summary>Mesa's CPU rasterizers (and similar) shade on worker threads while the caller bins the next draws.</summary>
    public static bool IsSoftwareRasterizer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);
}
