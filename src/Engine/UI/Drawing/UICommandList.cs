using System.Numerics;
using System.Runtime.InteropServices;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>
/// A painter that records the interface's calls instead of drawing, so a frame can be compared with
/// the last one and replayed. Text sizes come from the real painter, remembered per string, size and weight.
/// </summary>
internal sealed class UICommandList : IUIPainter
{
    private const int MeasureCacheLimit = 4096;
    private readonly Func<string, float, bool, Vector2> _measure;
    private readonly Dictionary<(string, float, bool), Vector2> _sizes = new();
    private readonly List<UICommand> _commands = new();
    private readonly List<Rect> _bounds = new();
    private float _x0, _y0, _x1, _y1;

    public UICommandList(Func<string, float, bool, Vector2> measure) => _measure = measure;

    public IReadOnlyList<UICommand> Commands => _commands;

    /// <summary>The screen area each command can touch (clip commands: none).</summary>
    public IReadOnlyList<Rect> CommandBounds => _bounds;

    /// <summary>True when a command shows a texture that can change without the command changing (a render texture).</summary>
    public bool HasLiveTexture { get; private set; }

    /// <summary>The screen area the commands can touch (empty when there are none).</summary>
    public Rect Bounds => _x1 > _x0 && _y1 > _y0 ? new Rect(_x0, _y0, _x1 - _x0, _y1 - _y0) : default;

    public void Clear()
    {
        _commands.Clear();
        _bounds.Clear();
        HasLiveTexture = false;
        _x0 = _y0 = float.MaxValue;
        _x1 = _y1 = float.MinValue;
    }

    public bool SameAs(List<UICommand> other) => CollectionsMarshal.AsSpan(_commands).SequenceEqual(CollectionsMarshal.AsSpan(other));

    public void CopyTo(List<UICommand> other)
    {
        other.Clear();
        other.AddRange(_commands);
    }

    /// <summary>
    /// Screen areas this interface covers with opaque fills, shrunk by <paramref name="margin"/> and clear of
    /// rounded corners: the scene under them is never seen, so the renderer can skip shading it.
    /// </summary>
    public void CollectOccluders(List<Rect> into, float margin)
    {
        var clips = new Stack<Rect>();
        foreach (var c in _commands)
        {
            if (c.Kind == UICommandKind.PushClip) clips.Push(clips.Count > 0 ? c.R.Intersect(clips.Peek()) : c.R);
            else if (c.Kind == UICommandKind.PopClip) { if (clips.Count > 0) clips.Pop(); }
            else if (c.Kind == UICommandKind.Rect && c.C.a >= 0.999f)
            {
                float r = MathF.Max(0f, c.P.X), k = r * 0.3f; // a circle of radius r keeps 0.29 r clear of a square corner
                Occluder(into, c.R, r + margin, margin, clips);
                Occluder(into, c.R, margin, r + margin, clips);
                Occluder(into, c.R, k + margin, k + margin, clips);
            }
        }
    }

    private static void Occluder(List<Rect> into, Rect r, float insetX, float insetY, Stack<Rect> clips)
    {
        var o = new Rect(r.x + insetX, r.y + insetY, r.width - 2f * insetX, r.height - 2f * insetY);
        if (o.width < 1f || o.height < 1f) return;
        if (clips.Count > 0) o = o.Intersect(clips.Peek());
        if (o.width >= 1f && o.height >= 1f) into.Add(o);
    }

    public void ReplayTo(IUIPainter p)
    {
        foreach (var c in _commands) c.Replay(p);
    }

    public void Rect(Rect r, Color c, float radius = 0f)
    {
        Add(new UICommand(UICommandKind.Rect, r, c, new Vector4(radius, 0, 0, 0)));
        Grow(r, 0f);
    }

    public void Shadow(Rect r, float radius, float softness, Color c)
    {
        Add(new UICommand(UICommandKind.Shadow, r, c, new Vector4(radius, softness, 0, 0)));
        Grow(r, MathF.Abs(softness));
    }

    public void Texture(Texture tex, Rect r, Color tint, Rect uv)
    {
        if (tex is not Texture2D) HasLiveTexture = true;
        Add(new UICommand(UICommandKind.Texture, r, tint, default, tex, (tex as Texture2D)?.version ?? 0, uv));
        Grow(r, 0f);
    }

    public void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c)
    {
        Add(new UICommand(UICommandKind.Sector, new Rect(startDeg, sweepDeg, 0, 0), c, new Vector4(centre.X, centre.Y, inner, outer)));
        Grow(new Rect(centre.X - outer, centre.Y - outer, outer * 2f, outer * 2f), 0f);
    }

    public void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold)
    {
        Add(new UICommand(UICommandKind.Glyphs, new Rect(topLeft.X, topLeft.Y, size, 0), c, Text: text, Bold: bold));
        var s = Measure(text, size, bold);
        Grow(new Rect(topLeft.X, topLeft.Y, s.X, MathF.Max(s.Y, size)), size * 0.5f + 2f); // accents and overhangs reach past the measured box
    }

    public Vector2 Measure(string text, float size, bool bold)
    {
        var key = (text, size, bold);
        if (_sizes.TryGetValue(key, out var s)) return s;
        if (_sizes.Count >= MeasureCacheLimit) _sizes.Clear(); // changing texts (timers) must not grow it for ever
        return _sizes[key] = _measure(text, size, bold);
    }

    public void PushClip(Rect r)
    {
        Add(new UICommand(UICommandKind.PushClip, r, default));
        _bounds.Add(default);
    }

    public void PopClip()
    {
        Add(new UICommand(UICommandKind.PopClip, default, default));
        _bounds.Add(default);
    }

    private void Add(UICommand c) => _commands.Add(c);

    private void Grow(Rect r, float margin)
    {
        _bounds.Add(new Rect(r.x - margin, r.y - margin, r.width + 2f * margin, r.height + 2f * margin));
        _x0 = MathF.Min(_x0, r.x - margin);
        _y0 = MathF.Min(_y0, r.y - margin);
        _x1 = MathF.Max(_x1, r.xMax + margin);
        _y1 = MathF.Max(_y1, r.yMax + margin);
    }
}
