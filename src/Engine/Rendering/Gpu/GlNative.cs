using System.Runtime.InteropServices;

namespace Vexa.Engine.Rendering;

/// <summary>The few GL entry points raylib does not wrap, looked up in the system's GL library.</summary>
internal static unsafe class GlNative
{
    private const uint Renderer = 0x1F01;
    private static readonly delegate* unmanaged<void> s_flush;
    private static readonly delegate* unmanaged<uint, byte*> s_getString;
    private static readonly delegate* unmanaged<uint, uint, void> s_bindTexture;
    private static readonly delegate* unmanaged<uint, uint, int, void> s_texParameteri;

    static GlNative()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var f)) s_flush = (delegate* unmanaged<void>)f;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var g)) s_getString = (delegate* unmanaged<uint, byte*>)g;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var b)) s_bindTexture = (delegate* unmanaged<uint, uint, void>)b;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteri", out var t)) s_texParameteri = (delegate* unmanaged<uint, uint, int, void>)t;
            break;
        }
    }

    /// <summary>Hands the commands so far to the driver without waiting for them.</summary>
    public static void Flush()
    {
        if (s_flush != null) s_flush();
    }

    /// <summary>
    /// Makes a depth texture compare against the reference depth when sampled (a shadow sampler) with
    /// linear filtering, so one lookup gives a smoothed 2x2 shadow test. False when GL cannot be reached.
    /// </summary>
    public static bool MakeShadowSampler(uint texture)
    {
        if (s_bindTexture == null || s_texParameteri == null) return false;
        const uint Tex2D = 0x0DE1;
        s_bindTexture(Tex2D, texture);
        s_texParameteri(Tex2D, 0x884C, 0x884E); // compare mode: compare reference to texture
        s_texParameteri(Tex2D, 0x884D, 0x0203); // compare function: less or equal
        s_texParameteri(Tex2D, 0x2801, 0x2601); // min filter: linear
        s_texParameteri(Tex2D, 0x2800, 0x2601); // mag filter: linear
        s_texParameteri(Tex2D, 0x2802, 0x812F); // wrap s: clamp to edge
        s_texParameteri(Tex2D, 0x2803, 0x812F); // wrap t: clamp to edge
        s_bindTexture(Tex2D, 0);
        return true;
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
