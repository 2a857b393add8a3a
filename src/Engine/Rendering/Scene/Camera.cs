using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>
/// A perspective camera. The live camera is the enabled one with the highest depth that draws to
/// the screen; cameras with a <see cref="targetTexture"/> draw into it first (a minimap).
/// Screen points are in pixels from the top-left corner, like the mouse position.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public RenderTexture? targetTexture;

    /// <summary>Whether the scene's distance fog applies to this camera's view; a map seen from above has none.</summary>
    public bool fog = true;

    /// <summary>A texture camera draws only every this many frames (the texture keeps the last image); 1 draws every frame.</summary>
    public int renderInterval = 1;

    /// <summary>Meshes whose bounds would cover less than this many pixels across are skipped (0 draws all): a map seen from high up has no use for lamps and wheels.</summary>
    public float smallestPixels;

    private int _framesToRender;

    /// <summary>Counts a frame; true on the frames this camera draws (the first one always).</summary>
    internal bool DueThisFrame()
    {
        if (--_framesToRender > 0) return false;
        _framesToRender = Math.Max(1, renderInterval);
        return true;
    }

    /// <summary>The camera tagged "MainCamera" if enabled, else the live screen camera.</summary>
    public static Camera? main
    {
        get
        {
            var cams = RenderWorld.Of(Runtime.Current).Cameras;
            return cams.FirstOrDefault(c => c.CompareTag("MainCamera") && c.targetTexture == null) ?? Live;
        }
    }

    /// <summary>The camera drawing to the screen this frame.</summary>
    public static Camera? Live =>
        RenderWorld.Of(Runtime.Current).Cameras.Where(c => c.targetTexture == null).OrderByDescending(c => c.depth).FirstOrDefault();

    public static Camera[] allCameras => RenderWorld.Of(Runtime.Current).Cameras.ToArray();

    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;
    public float aspect => pixelHeight == 0 ? 1f : (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space, camera looking along +Z (the engine's own handedness).</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));

    /// <summary>Camera space to clip space. The camera looks along +Z here, so the z flip that
    /// OpenGL's right-handed clip space needs is folded in: +X stays on the right of the screen.</summary>
    public Matrix4x4 projectionMatrix => Projection(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * Mathf.Deg2Rad * 0.5f);
        // Row-vector form; the third row is negated so +Z in front of the camera maps to GL's -Z.
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, -(far + near) / (near - far), 1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public Matrix4x4 viewProjection => worldToCameraMatrix * projectionMatrix;

    /// <summary>Screen pixel (top-left origin) and depth from a world point; z &lt; 0 is behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float w = clip.W;
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        float x = (clip.X / w * 0.5f + 0.5f) * pixelWidth;
        float y = (0.5f - clip.Y / w * 0.5f) * pixelHeight;
        return new Vector3(x, y, Vector3.Transform(world, worldToCameraMatrix).Z);
    }

    /// <summary>The ray from the camera through a screen pixel (top-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / pixelWidth * 2f - 1f;
        float ny = 1f - screen.Y / pixelHeight * 2f;
        float t = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        var local = Vector3.Normalize(new Vector3(nx * t * aspect, ny * t, 1f));
        return new Ray(transform.position, Vector3.Normalize(Vector3.Transform(local, transform.rotation)));
    }

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Cameras.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Cameras.Remove(this);
}
