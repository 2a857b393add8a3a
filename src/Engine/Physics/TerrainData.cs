using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A square height field: <see cref="heightmapResolution"/> samples per side, heights normalised
/// to 0..1 of <see cref="size"/>.y, spread over size.x by size.z. Arrays are indexed [y, x], y running along Z.
/// </summary>
public sealed class TerrainData
{
    private int _resolution;
    private float[,] _heights;
    private Vector3 _size = new(1000f, 600f, 1000f);

    public TerrainData(int resolution = 33)
    {
        _resolution = ClampResolution(resolution);
        _heights = new float[_resolution, _resolution];
    }

    /// <summary>Samples changed in the block (x, y, width, height).</summary>
    internal event Action<int, int, int, int>? HeightsChanged;

    /// <summary>Resolution or size changed: the whole field is new.</summary>
    internal event Action? Reshaped;

    /// <summary>Samples per side (2..4097); changing it clears the heights.</summary>
    public int heightmapResolution
    {
        get => _resolution;
        set
        {
            int r = ClampResolution(value);
            if (r == _resolution) return;
            _resolution = r;
            _heights = new float[r, r];
            Reshaped?.Invoke();
        }
    }

    public int heightmapWidth => _resolution;
    public int heightmapHeight => _resolution;

    public Vector3 size
    {
        get => _size;
        set
        {
            var v = new Vector3(Math.Max(1e-3f, MathF.Abs(value.X)), MathF.Abs(value.Y), Math.Max(1e-3f, MathF.Abs(value.Z)));
            if (v == _size || !float.IsFinite(v.X + v.Y + v.Z)) return;
            _size = v;
            Reshaped?.Invoke();
        }
    }

    /// <summary>World size of one cell along x and z, and the height of 1.0 along y.</summary>
    public Vector3 heightmapScale => new(_size.X / (_resolution - 1), _size.Y, _size.Z / (_resolution - 1));

    /// <summary>A block of normalised heights [height, width]; samples outside the field repeat its edge.</summary>
    public float[,] GetHeights(int xBase, int yBase, int width, int height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        var block = new float[height, width];
        int last = _resolution - 1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                block[y, x] = _heights[Math.Clamp(yBase + y, 0, last), Math.Clamp(xBase + x, 0, last)];
        return block;
    }

    /// <summary>Writes a block at (xBase, yBase); values are clamped to 0..1 and parts outside the field are dropped.</summary>
    public void SetHeights(int xBase, int yBase, float[,] heights)
    {
        if (heights == null) return;
        int x0 = Math.Max(0, xBase), y0 = Math.Max(0, yBase);
        int x1 = Math.Min(_resolution, xBase + heights.GetLength(1));
        int y1 = Math.Min(_resolution, yBase + heights.GetLength(0));
        if (x1 <= x0 || y1 <= y0) return;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float h = heights[y - yBase, x - xBase];
                _heights[y, x] = float.IsNaN(h) ? 0f : Math.Clamp(h, 0f, 1f);
            }
        HeightsChanged?.Invoke(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Height in world units above the terrain's base at a sample.</summary>
    public float GetHeight(int x, int y) =>
        _heights[Math.Clamp(y, 0, _resolution - 1), Math.Clamp(x, 0, _resolution - 1)] * _size.Y;

    internal float Sample(int x, int y) => _heights[y, x];

    /// <summary>Bilinear height in world units at normalised coordinates (0..1 across the field).</summary>
    public float GetInterpolatedHeight(float nx, float ny)
    {
        float fx = Math.Clamp(nx, 0f, 1f) * (_resolution - 1), fy = Math.Clamp(ny, 0f, 1f) * (_resolution - 1);
        int x = Math.Min((int)fx, _resolution - 2), y = Math.Min((int)fy, _resolution - 2);
        float tx = fx - x, ty = fy - y;
        float a = _heights[y, x] + (_heights[y, x + 1] - _heights[y, x]) * tx;
        float b = _heights[y + 1, x] + (_heights[y + 1, x + 1] - _heights[y + 1, x]) * tx;
        return (a + (b - a) * ty) * _size.Y;
    }

    private static int ClampResolution(int r) => Math.Clamp(r, 2, 4097);
}
