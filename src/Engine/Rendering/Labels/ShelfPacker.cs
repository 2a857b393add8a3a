namespace Vexa.Engine.Rendering;

/// <summary>Places pictures of one height in rows, left to right, with a gap so filtering cannot bleed between neighbours.</summary>
internal sealed class ShelfPacker
{
    private readonly int _gap;
    private int _x, _y;

    public ShelfPacker(int width, int height, int rowHeight, int gap)
    {
        Width = width;
        Height = height;
        RowHeight = rowHeight;
        _gap = gap;
    }

    public int Width { get; }
    public int Height { get; }
    public int RowHeight { get; }

    /// <summary>The top-left corner of a free slot <paramref name="width"/> wide; false when no row has room.</summary>
    public bool TryPlace(int width, out int x, out int y)
    {
        x = y = 0;
        if (width > Width) return false;
        if (_x + width > Width)
        {
            _x = 0;
            _y += RowHeight + _gap;
        }
        if (_y + RowHeight > Height) return false;
        (x, y) = (_x, _y);
        _x += width + _gap;
        return true;
    }

    public void Reset() => _x = _y = 0;
}
