using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>One square image of the window's icon: straight RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed record WindowIcon(int Size, byte[] Rgba)
{
    /// <summary>Gives the open window its icons; the desktop picks the size it shows.</summary>
    internal static unsafe void Apply(IReadOnlyList<WindowIcon> icons)
    {
        if (icons.Count == 0) return;
        // The window system copies the pixels, so they only need to stay pinned for the call.
        var handles = icons.Select(i => GCHandle.Alloc(i.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[icons.Count];
            for (int i = 0; i < images.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = icons[i].Size,
                    Height = icons[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
