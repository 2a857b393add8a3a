using Vexa.App.Icon;

namespace Vexa.Tools.Icons;

/// <summary>The icon at the sizes each system asks for, painted once a size.</summary>
public sealed class IconSet(string folder)
{
    public const string Name = "vexa-drive";

    /// <summary>Sizes of the Linux desktop's hicolor theme folders.</summary>
    public static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Sizes in the Windows .ico: the shell's small, medium, large and extra large views.</summary>
    public static readonly int[] IcoSizes = [16, 20, 24, 32, 40, 48, 64, 256];

    private readonly Dictionary<int, byte[]> _png = [];

    public byte[] Png(int size)
    {
        if (!_png.TryGetValue(size, out var png)) _png[size] = png = PngFile.Encode(GameIcon.Paint(size), size, size);
        return png;
    }

    public void WriteAll()
    {
        foreach (int size in HicolorSizes)
            Write(Path.Combine("hicolor", $"{size}x{size}", "apps", Name + ".png"), Png(size));
        Write(Name + ".ico", IcoFile.Write(IcoSizes.Select(s => (s, Png(s))).ToList()));
        Write(Name + ".icns", IcnsFile.Write(Png));
    }

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"{path} ({bytes.Length} bytes)");
    }
}
