using System.Runtime.InteropServices;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>
/// Splits a frame's interface commands into a kept layer and the commands drawn straight over it, so a HUD whose
/// gauges and minimap change every frame still keeps its still panels, buttons and labels in a texture. A command
/// stays out of the layer while it has changed recently or shows a live texture, and so does anything drawn after
/// it that overlaps it: in the true order that command lies on top, so it must be drawn after the layer too.
/// Clip commands go to both, so each stream keeps its clip state.
/// </summary>
internal sealed class UILayerSplit
{
    /// <summary>A command that changed within this many frames stays out of the layer, so a value that changes now and then does not redraw it.</summary>
    public const int QuietFrames = 12;

    private readonly List<UICommand> _previous = new();
    private readonly List<int> _changedAt = new();
    private readonly List<Rect> _moving = new();
    private List<UICommand> _layer = new(), _layerBefore = new();
    private int _frame;

    /// <summary>The commands of the kept layer, in order.</summary>
    public IReadOnlyList<UICommand> Layer => _layer;

    /// <summary>Indices of the commands to draw over the layer, in order.</summary>
    public List<int> Direct { get; } = new();

    /// <summary>Whether the layer holds other commands than last frame (its texture must be drawn again).</summary>
    public bool LayerChanged { get; private set; }

    /// <summary>Drawing commands in the layer (clips not counted).</summary>
    public int LayerDrawCount { get; private set; }

    /// <summary>Sorts this frame's <paramref name="commands"/>, whose screen areas are <paramref name="bounds"/>.</summary>
    public void Split(IReadOnlyList<UICommand> commands, IReadOnlyList<Rect> bounds)
    {
        _frame++;
        Track(commands);
        (_layer, _layerBefore) = (_layerBefore, _layer);
        _layer.Clear();
        Direct.Clear();
        _moving.Clear();
        LayerDrawCount = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind is UICommandKind.PushClip or UICommandKind.PopClip)
            {
                _layer.Add(c);
                Direct.Add(i);
                continue;
            }
            bool moving = _frame - _changedAt[i] < QuietFrames || (c.Kind == UICommandKind.Texture && c.Tex is not Texture2D);
            if (moving || Overlaps(bounds[i]))
            {
                Direct.Add(i);
                _moving.Add(bounds[i]);
            }
            else
            {
                _layer.Add(c);
                LayerDrawCount++;
            }
        }
        LayerChanged = !CollectionsMarshal.AsSpan(_layer).SequenceEqual(CollectionsMarshal.AsSpan(_layerBefore));
    }

    // A different number of commands is a different interface: everything in it counts as just changed.
    private void Track(IReadOnlyList<UICommand> commands)
    {
        bool same = commands.Count == _previous.Count;
        if (!same)
        {
            _changedAt.Clear();
            for (int i = 0; i < commands.Count; i++) _changedAt.Add(_frame);
        }
        else
            for (int i = 0; i < commands.Count; i++)
                if (!commands[i].Equals(_previous[i])) _changedAt[i] = _frame;
        _previous.Clear();
        _previous.AddRange(commands);
    }

    private bool Overlaps(Rect r)
    {
        foreach (var m in _moving)
            if (r.x < m.xMax && m.x < r.xMax && r.y < m.yMax && m.y < r.yMax) return true;
        return false;
    }
}
