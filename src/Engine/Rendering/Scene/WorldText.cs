using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Text standing in the world (speed camera signs, plates): drawn into a texture, shown on a quad facing the object's forward.</summary>
public sealed class WorldText : Behaviour
{
    private string _text = "";

    public string text { get => _text; set { if (_text != value) { _text = value ?? ""; version++; } } }
    public Color color = Color.white;
    public Color background = new(0.05f, 0.07f, 0.1f, 0.85f);
    /// <summary>Height of the label in world units.</summary>
    public float height = 0.6f;
    /// <summary>Turns to face the camera instead of the object's forward.</summary>
    public bool billboard;

    internal int version;
    internal Vector3 Position => transform.position;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Texts.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Texts.Remove(this);
}
