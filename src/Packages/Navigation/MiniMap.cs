using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Packages.Navigation;

/// <summary>
/// A map of the ground around the player's navigator: a top-down camera draws into a texture, and the
/// visible map markers and the player's arrow are painted on top. Serves both the minimap and the big map.
/// </summary>
public sealed class MiniMap : Graphic
{
    /// <summary>World metres from the centre to the map's edge.</summary>
    public float range = 120f;
    public bool rotateWithPlayer = true;
    public bool round;
    public int resolution = 256;

    /// <summary>The ground image is redrawn every this many frames; the markers and the arrow move every frame.</summary>
    public int groundInterval = 3;
    public Color playerColor = new(1f, 0.85f, 0.2f);

    /// <summary>Draw the ground seen from above; a wide map (the big map) shows only its markers.</summary>
    public bool drawGround = true;

    /// <summary>A map of a whole place: centred on <see cref="fixedPoint"/> instead of the player, north up.</summary>
    public bool fixedCentre;
    public Vector3 fixedPoint;

    private Camera? _camera;

    public Vector3 centre { get; private set; }
    public float heading { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!drawGround) return;
        if (IsAlive(_camera)) { _camera!.gameObject.SetActive(true); return; }
        var go = new GameObject(name + "Camera");
        _camera = go.AddComponent<Camera>();
        _camera.fog = false;
        _camera.targetTexture = new RenderTexture(resolution, resolution);
        _camera.fieldOfView = 60f;
        _camera.depth = -10f;
        _camera.renderInterval = groundInterval;
        _camera.smallestPixels = 3f; // lamps, signs and wheels are specks from up here
        Follow();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsAlive(_camera)) _camera!.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (IsAlive(_camera)) Destroy(_camera!.gameObject);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var nav = NavigatorPlayer.Current();
        centre = fixedCentre ? fixedPoint : nav != null ? nav.transform.position : centre;
        heading = rotateWithPlayer && !fixedCentre && nav != null ? nav.transform.eulerAngles.Y : 0f;
        if (_camera == null) return;
        // A 60° camera sees tan(30°) of its height to each side.
        float height = range / MathF.Tan(30f * MathF.PI / 180f);
        _camera.farClipPlane = height + 30f; // the ground and a little below it
        _camera.transform.position = centre + new Vector3(0f, height, 0f);
        _camera.transform.rotation = Rotation.Euler(90f, heading, 0f);
    }

    public MapProjection Projection(Rect r) => new(centre, heading, range, r.center, MathF.Min(r.width, r.height) * 0.5f);

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        var tint = DrawColor(parentAlpha);
        if (drawGround && _camera?.targetTexture is { } tex) p.Texture(tex, r, tint, new Rect(0, 1, 1, -1));
        else p.Rect(r, tint, 12f);
        var proj = Projection(r);
        if (!drawGround) MapPlan.Current()?.Paint(p, proj, r, parentAlpha);
        foreach (var m in MapMarker.Visible())
        {
            var at = proj.ToMap(m.transform.position);
            if (!proj.IsInside(at, round)) continue;
            MarkerShapes.Draw(p, m.icon, at, MathF.Max(3f, m.size), m.color, parentAlpha);
        }
        if (NavigatorPlayer.Current() is { } nav)
        {
            // The arrow points the way the car faces: up when the map turns with it.
            float facing = rotateWithPlayer ? 0f : nav.transform.eulerAngles.Y;
            MarkerShapes.Player(p, proj.ToMap(nav.transform.position), 13f, facing, playerColor, parentAlpha);
        }
    }
}
