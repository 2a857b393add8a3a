using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>
/// World labels: each one's text is drawn once into a slot of a shared atlas (again when it changes), and the
/// labels a camera can see are gathered into one mesh, so they cost one draw call together.
/// </summary>
internal sealed class LabelPass
{
    private const int SlotHeight = 64;
    private const int Gap = 2;
    private const int AtlasWidth = 2048;

    private readonly GpuTextures _textures;
    private readonly Dictionary<WorldText, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<WorldText> _pending = new();
    private readonly LabelBatch _batch = new();
    private ShelfPacker _packer = new(AtlasWidth, 8 * (SlotHeight + Gap), SlotHeight, Gap);
    private RenderTexture _atlas;
    private bool _blank = true;

    private readonly record struct Slot(int X, int Y, int Width, int Version);

    public LabelPass(GpuTextures textures)
    {
        _textures = textures;
        _atlas = new RenderTexture(_packer.Width, _packer.Height);
        Material = new Material(Shader.Unlit) { renderQueue = 2500, mainTexture = _atlas };
    }

    public Material Material { get; }
    public Mesh Mesh => _batch.Mesh;

    /// <summary>Labels in the last <see cref="Collect"/>.</summary>
    public int Count => _batch.Count;

    /// <summary>Draws new and changed labels into the atlas; must run outside any other target.</summary>
    public void Prepare(Runtime rt, FontLibrary fonts)
    {
        _pending.Clear();
        foreach (var label in RenderWorld.Of(rt).Texts)
            if (!_slots.TryGetValue(label, out var s) || s.Version != label.version) _pending.Add(label);
        if (_pending.Count == 0) return;
        if (!PlaceAll(_pending, fonts))
        {
            // Full: slots of labels gone or changed are reclaimed by packing every live label afresh, in a taller atlas if need be.
            _slots.Clear();
            _pending.Clear();
            _pending.AddRange(RenderWorld.Of(rt).Texts);
            _packer.Reset();
            while (!PlaceAll(_pending, fonts))
            {
                _slots.Clear();
                _packer = new ShelfPacker(AtlasWidth, _packer.Height * 2, SlotHeight, Gap);
            }
            if (_atlas.height != _packer.Height)
            {
                Material.mainTexture = _atlas = new RenderTexture(_packer.Width, _packer.Height);
                _blank = true;
            }
        }
        Raylib.BeginTextureMode(_textures.Target(_atlas));
        if (_blank) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        _blank = false;
        foreach (var label in _pending) DrawText(label, _slots[label], fonts);
        Raylib.EndTextureMode();
    }

    private bool PlaceAll(List<WorldText> labels, FontLibrary fonts)
    {
        foreach (var label in labels)
        {
            int width = Math.Min(AtlasWidth, Math.Max(8, (int)fonts.Measure(TextOf(label), 48, true).X + 32));
            if (!_packer.TryPlace(width, out int x, out int y)) return false;
            _slots[label] = new Slot(x, y, width, label.version);
        }
        return true;
    }

    private static string TextOf(WorldText label) => label.text.Length == 0 ? " " : label.text;

    private static void DrawText(WorldText label, Slot s, FontLibrary fonts)
    {
        Raylib.BeginScissorMode(s.X, s.Y, s.Width, SlotHeight);
        var (br, bg, bb, ba) = label.background.ToBytes();
        Raylib.ClearBackground(new Raylib_cs.Color(br, bg, bb, ba));
        var (r, g, b, a) = label.color.ToBytes();
        fonts.Draw(label.text, new Vector2(s.X + 16, s.Y + 8), 48, new Raylib_cs.Color(r, g, b, a), true);
        Raylib.EndScissorMode();
    }

    /// <summary>Forgets the slots of labels that left the world (their room is reclaimed when the atlas next fills).</summary>
    public void Sweep(Runtime rt)
    {
        var live = RenderWorld.Of(rt).Texts;
        foreach (var label in _slots.Keys.Where(l => !live.Contains(l)).ToList()) _slots.Remove(label);
    }

    /// <summary>Gathers the labels <paramref name="cam"/> can see into <see cref="Mesh"/>.</summary>
    public void Collect(Runtime rt, Camera cam, in Frustum view, int screenHeight, float drawDistance)
    {
        _batch.Clear();
        var camPos = cam.transform.position;
        float focal = LabelCulling.FocalPixels(cam.fieldOfView, screenHeight);
        float atlasW = _atlas.width, atlasH = _atlas.height;
        foreach (var label in RenderWorld.Of(rt).Texts)
        {
            if (!_slots.TryGetValue(label, out var s)) continue;
            float h = label.height, w = h * s.Width / SlotHeight;
            var pos = label.Position;
            if (!LabelCulling.Shows(pos, h, w, view, camPos, focal, drawDistance)) continue;
            // A billboard's forward points at the camera, as a plate's points at whoever reads it.
            var rot = label.billboard ? Rotation.LookRotation(camPos - pos) : label.transform.rotation;
            // The quad faces -Z; turn it so its face looks back along the label's forward.
            var m = Matrix4x4.CreateScale(w, h, 1f) * Matrix4x4.CreateFromQuaternion(rot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)) * Matrix4x4.CreateTranslation(pos);
            // Slots are placed from the atlas's top-left; mesh coordinates run v up. Half a texel in, so filtering never reads the gap.
            var min = new Vector2((s.X + 0.5f) / atlasW, 1f - (s.Y + SlotHeight - 0.5f) / atlasH);
            var max = new Vector2((s.X + s.Width - 0.5f) / atlasW, 1f - (s.Y + 0.5f) / atlasH);
            _batch.Add(m, min, max);
        }
        _batch.Apply();
    }
}
