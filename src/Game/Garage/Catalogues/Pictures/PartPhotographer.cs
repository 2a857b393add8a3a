using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Drawing;

namespace Vexa.Game.Garage.Catalogues.Pictures;

/// <summary>
/// Takes the pictures of the garage's buttons from the real parts: a copy of the part is posed in a
/// studio far from the showroom and a camera draws it into a texture, one part per frame. Headless,
/// the textures are made and the queue drains, but nothing is drawn.
/// </summary>
public sealed class PartPhotographer : Behaviour
{
    // Kept per runtime, so parallel games (tests) never see each other's.
    public static PartPhotographer? instance { get => Single<PartPhotographer>.Instance; set => Single<PartPhotographer>.Instance = value; }

    public Camera? Lens;
    public Vector3 Studio = new(0f, -400f, 3000f);
    public Color Backdrop = new(0.22f, 0.26f, 0.35f, 1f);

    private readonly Queue<Shot> _queue = new();
    private Shot? _current;

    /// <summary>A part to photograph: its look, the texture it goes into and the view direction (yaw, pitch).</summary>
    private sealed record Shot(GameObject Subject, RenderTexture Target, float Yaw, float Pitch, float Fill);

    public int Pending => _queue.Count + (_current != null ? 1 : 0);

    protected override void Awake() => instance = this;

    /// <summary>The registered photographer when it belongs to the running game, else the one in its scenes.</summary>
    public static PartPhotographer? Current =>
        IsAlive(instance) && instance!.gameObject.scene != null && Runtime.Current.Scenes.ActiveScene == instance.gameObject.scene
            ? instance : GameObject.FindObjectOfType<PartPhotographer>();

    /// <summary>Queues a picture of <paramref name="part"/>; the returned texture fills in when the shot is drawn.</summary>
    public RenderTexture Photograph(GameObject part, float yaw = 35f, float pitch = 15f, Action<GameObject>? dress = null, int pixels = 192, float fill = 1f)
    {
        var subject = RendererCopy.Copy(part, transform);
        subject.transform.localPosition = Vector3.Zero;
        subject.transform.localRotation = Quaternion.Identity;
        dress?.Invoke(subject);
        subject.SetActive(false);
        var target = new RenderTexture(pixels, pixels) { name = "Picture of " + part.name };
        _queue.Enqueue(new Shot(subject, target, yaw, pitch, fill));
        return target;
    }

    protected override void Update()
    {
        // Hidden at once: a destroyed object still draws until the frame ends.
        _current?.Subject.SetActive(false);
        if (_current != null) Destroy(_current.Subject);
        _current = null;
        if (Lens == null) return;
        if (!_queue.TryDequeue(out var shot))
        {
            Lens.enabled = false;
            return;
        }
        _current = shot;
        transform.position = Studio;
        shot.Subject.SetActive(true);
        Frame(shot);
    }

    private void Frame(Shot shot)
    {
        var b = WorldBounds(shot.Subject);
        float radius = MathF.Max(0.05f, b.extents.Length()) / shot.Fill;
        float distance = radius / MathF.Tan(Lens!.fieldOfView * 0.5f * Mathf.Deg2Rad) * 1.02f;
        var view = Vector3.Transform(new Vector3(0, 0, -1), Rotation.Euler(shot.Pitch, shot.Yaw, 0));
        Lens.transform.position = b.center + view * distance;
        Lens.transform.LookAt(b.center);
        Lens.nearClipPlane = 0.05f;
        Lens.farClipPlane = distance + radius * 2f + 1f;
        Lens.clearFlags = CameraClearFlags.SolidColor;
        Lens.backgroundColor = Backdrop;
        Lens.targetTexture = shot.Target;
        Lens.enabled = true;
    }

    // Mesh bounds are not always computed, so the box is taken from the vertices themselves.
    private static (Vector3 center, Vector3 extents) WorldBounds(GameObject subject)
    {
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (var f in subject.GetComponentsInChildren<MeshFilter>())
        {
            if (f.sharedMesh == null) continue;
            var m = f.transform.localToWorldMatrix;
            foreach (var v in f.sharedMesh.vertices)
            {
                var p = Vector3.Transform(v, m);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
        }
        if (lo.X > hi.X) return (subject.transform.position, new Vector3(0.5f));
        return ((lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }
}
