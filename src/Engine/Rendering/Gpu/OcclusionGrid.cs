using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Which screen cells lie wholly under opaque interface, with a summed-area table so "is this box hidden"
/// costs four reads. Lets the world pass skip meshes nobody could see under a menu.
/// </summary>
internal sealed class OcclusionGrid
{
    private const int Cell = 8;
    private int _w, _h, _pw, _ph;
    private int[] _sum = Array.Empty<int>();

    public bool Active { get; private set; }

    /// <summary>Marks the cells inside the rectangles (window pixels, scaled by <paramref name="scale"/> to a target of width × height).</summary>
    public void Build(IReadOnlyList<UI.Rect> rects, float scale, int width, int height)
    {
        Active = rects.Count > 0;
        if (!Active) return;
        _pw = width; _ph = height;
        _w = (width + Cell - 1) / Cell;
        _h = (height + Cell - 1) / Cell;
        int stride = _w + 1;
        if (_sum.Length < stride * (_h + 1)) _sum = new int[stride * (_h + 1)];
        Array.Clear(_sum, 0, stride * (_h + 1));
        foreach (var r in rects)
        {
            int x0 = (int)MathF.Ceiling(r.x * scale / Cell), x1 = (int)MathF.Floor(r.xMax * scale / Cell);
            int y0 = (int)MathF.Ceiling(r.y * scale / Cell), y1 = (int)MathF.Floor(r.yMax * scale / Cell);
            for (int y = Math.Max(0, y0); y < Math.Min(_h, y1); y++)
                for (int x = Math.Max(0, x0); x < Math.Min(_w, x1); x++)
                    _sum[(y + 1) * stride + x + 1] = 1;
        }
        for (int y = 1; y <= _h; y++)
            for (int x = 1; x <= _w; x++)
                _sum[y * stride + x] += _sum[(y - 1) * stride + x] + _sum[y * stride + x - 1] - _sum[(y - 1) * stride + x - 1];
    }

    /// <summary>True when every pixel of the box (target pixels, top-left origin) that is on screen lies under cover.</summary>
    public bool Hides(float x0, float y0, float x1, float y1)
    {
        if (!Active) return false;
        int cx0 = Math.Clamp((int)MathF.Floor(x0 / Cell), 0, _w - 1), cx1 = Math.Clamp((int)MathF.Floor(x1 / Cell), 0, _w - 1);
        int cy0 = Math.Clamp((int)MathF.Floor(y0 / Cell), 0, _h - 1), cy1 = Math.Clamp((int)MathF.Floor(y1 / Cell), 0, _h - 1);
        if (x1 < 0 || y1 < 0 || x0 > _pw || y0 > _ph) return false; // off screen: the frustum test decides
        int stride = _w + 1;
        int covered = _sum[(cy1 + 1) * stride + cx1 + 1] - _sum[cy0 * stride + cx1 + 1] - _sum[(cy1 + 1) * stride + cx0] + _sum[cy0 * stride + cx0];
        return covered == (cx1 - cx0 + 1) * (cy1 - cy0 + 1);
    }

    /// <summary>Whether a world box, seen through a view-projection (row vectors), projects wholly under cover.</summary>
    public bool Hides(Bounds b, Matrix4x4 viewProj, float near)
    {
        if (!Active) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var p = b.center + b.extents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var c = Vector4.Transform(new Vector4(p, 1f), viewProj);
            if (c.W <= near * 1.5f) return false; // at or behind the near plane: the cover's depth would not win
            float sx = (c.X / c.W * 0.5f + 0.5f) * _pw, sy = (0.5f - c.Y / c.W * 0.5f) * _ph;
            x0 = MathF.Min(x0, sx); x1 = MathF.Max(x1, sx);
            y0 = MathF.Min(y0, sy); y1 = MathF.Max(y1, sy);
        }
        return Hides(x0, y0, x1, y1);
    }
}
