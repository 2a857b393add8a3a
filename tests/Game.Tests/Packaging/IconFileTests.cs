/*
 * Checks the PNG, ICO and ICNS writers by walking the bytes they produce and reading the pictures
 * back with raylib. Decode turns a PNG into plain RGBA bytes for the round trip and gives the
 * container and folder tests the true picture size. The container tests follow lengths and offsets
 * up to the end of the data, so a gap, an overlap or leftover bytes fail as well.
 */
using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using Vexa.App.Icon;
using Vexa.Tools.Icons;

namespace Vexa.Game.Tests.Packaging;

public sealed class IconFileTests
{
    // raylib's own PNG reader is the independent check of our writer.
    private static byte[] Decode(byte[] png, out int width, out int height)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            // A failed load gives an empty image, not an exception, so the width is what tells.
            Assert.True(image.Width > 0, "raylib could not read the PNG");
            (width, height) = (image.Width, image.Height);
            var rgba = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Rows run without padding, four bytes a pixel: in a 3 by 2 picture, pixel (1,
                    // 1) starts at (1 * 3 + 1) * 4 = 16.
                    int i = (y * width + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            return rgba;
        }
        finally
        {
            // The pixels live in unmanaged memory, so they are released even when an assert
            // throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The uneven shapes catch a writer that swaps width and height.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1, 1 }, { 3, 2 }, { 2, 5 }, { 16, 16 }, { 256, 256 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_png_reads_back_with_the_same_pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // The 16 and 256 squares use the painted icon, the others noise. The seed comes from the
        // shape (3 by 2 gives 95), so a failure repeats.
        if (width == height && width >= 16) rgba = GameIcon.Paint(width);
        else new Random(width * 31 + height).NextBytes(rgba);

        var back = Decode(PngFile.Encode(rgba, width, height), out int w, out int h);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(rgba, back);
    }

    /// <summary>
    /// Four pixels need 16 bytes; 15 is one short.
    /// </summary>
    [Fact]
    public void A_png_of_the_wrong_pixel_count_is_refused() =>
        Assert.Throws<ArgumentException>(() => PngFile.Encode(new byte[15], 2, 2));

    [Fact]
    public void The_ico_directory_points_at_each_png_with_its_size()
    {
        var set = new IconSet(Path.GetTempPath());
        var images = IconSet.IcoSizes.Select(s => (s, set.Png(s))).ToList();

        var ico = IcoFile.Write(images);

        // The header is three little-endian 16-bit numbers: reserved 0, type 1 for icons, and the
        // image count.
        Assert.Equal((0, 1, images.Count), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), (int)BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        // Where the next image must start. The first follows the 6-byte header and the 16-byte
        // entries, so three images would start at 54.
        int end = 6 + 16 * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var (size, png) = images[i];
            // Width and height have one byte each, so the format writes 256 as 0.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            Assert.Equal(png, ico.AsSpan(offset, length).ToArray());
            Decode(png, out int w, out _);
            Assert.Equal(size, w);
            end += length;
        }
        Assert.Equal(ico.Length, end);
    }

    /// <summary>
    /// The size byte has no value for anything above 256.
    /// </summary>
    [Fact]
    public void An_ico_image_over_256_pixels_is_refused() =>
        Assert.Throws<ArgumentException>(() => IcoFile.Write([(512, new byte[8])]));

    [Fact]
    public void The_icns_elements_chain_to_its_length_and_hold_pngs_of_their_sizes()
    {
        var set = new IconSet(Path.GetTempPath());

        var icns = IcnsFile.Write(set.Png);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The stored length is big-endian and counts the 8-byte header too.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var seen = new List<(string, int)>();
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An element's length includes its own 8-byte header, so 9 is the least that holds any
            // data. The bounds also keep the loop moving forward and inside the array.
            Assert.InRange(length, 9, icns.Length - at);
            Decode(icns.AsSpan(at + 8, length - 8).ToArray(), out int w, out int h);
            Assert.Equal(w, h);
            seen.Add((type, w));
            at += length;
        }
        // Types, sizes and order must all match the declared list.
        Assert.Equal(IcnsFile.Elements, seen);
    }

    [Fact]
    public void The_set_writes_the_hicolor_tree_the_ico_and_the_icns()
    {
        var dir = Directory.CreateTempSubdirectory("vexa-icons-").FullName;
        try
        {
            new IconSet(dir).WriteAll();

            foreach (int size in IconSet.HicolorSizes)
            {
                Decode(File.ReadAllBytes(Path.Combine(dir, "hicolor", $"{size}x{size}", "apps", "vexa-drive.png")), out int w, out _);
                Assert.Equal(size, w);
            }
            Assert.True(new FileInfo(Path.Combine(dir, "vexa-drive.ico")).Length > 0);
            Assert.True(new FileInfo(Path.Combine(dir, "vexa-drive.icns")).Length > 0);
        }
        finally
        {
            // Removes the whole tree, also after a failed assert.
            Directory.Delete(dir, true);
        }
    }
}
