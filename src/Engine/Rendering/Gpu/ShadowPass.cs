using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The sun's shadow map: the still casters around the live camera drawn as depth from the sun into a square
/// depth texture, which the lit shader then compares against. The covered square follows the camera, snapped to
/// whole texels so shadow edges do not crawl. The map is kept from frame to frame and drawn again only when the
/// camera has moved on, the sun turns, renderers come or go, or a caster moves, so most frames pay for the
/// lookups alone. Anything carried by a rigidbody (cars, knocked-over props) or moved by an animator (people)
/// moves too often to keep in the map; those keep their blob shadows.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    private const int InstanceThreshold = 3;
    private readonly GpuMeshes _meshes;
    private readonly RlShader _depth, _depthInstanced;
    private RlMaterial _mat, _instMat;
    private RenderTexture2D _target;
    private int _size;
    private bool _failed;
    private readonly Dictionary<(Mesh, int), DrawGroup> _groups = new();
    private readonly InstanceMatrices _instances = new();
    // What the kept map was drawn from.
    private readonly ShadowCasters _casters = new();
    private readonly List<Renderer> _changed = new();
    private Frustum _drawnBox;
    private Vector3 _drawnCamPos;
    private int _drawnWorldVersion = -1, _framesKept;
    private Vector3 _drawnSun, _drawnCentre;
    // The camera may drift this share of the half extent before the square is moved (the map covers the rest).
    private const float Drift = 0.35f;
    // A kept map is drawn again after this many frames anyway.
    private const int RefreshFrames = 600;

    public ShadowPass(GpuMeshes meshes)
    {
        _meshes = meshes;
        _depth = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depthInstanced = ShaderSet.LoadInstanced(ShaderSources.DepthInstancedVertex, ShaderSources.DepthFragment);
        _mat = Raylib.LoadMaterialDefault();
        _mat.Shader = _depth;
        _instMat = Raylib.LoadMaterialDefault();
        _instMat.Shader = _depthInstanced;
    }

    /// <summary>Whether the last <see cref="Draw"/> produced a map the lit shader should read.</summary>
    public bool Active { get; private set; }

    /// <summary>World point (row vector) to shadow-map texture coordinates and reference depth in 0..1.</summary>
    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>The depth texture, for binding as the lit shader's shadow map.</summary>
    public Raylib_cs.Texture2D Map => _target.Depth;

    /// <summary>Half the side of the covered square, in metres.</summary>
    public float HalfExtent { get; private set; }

    /// <summary>Casters drawn by the last <see cref="Draw"/>.</summary>
    public int Casters { get; private set; }

    /// <summary>Whether the kept map holds this renderer's shadow (if not, it keeps its blob shadow).</summary>
    public bool Casts(Renderer r) => _casters.Casts(r);

    /// <summary>How many times the map has been drawn.</summary>
    public int Redraws { get; private set; }

    public void Draw(Runtime rt, Camera cam, Vector3 sunDir, QualityProfile q)
    {
        if (q.ShadowMapSize <= 0 || _failed || _depth.Id == 0 || _depthInstanced.Id == 0) { Active = false; return; }
        bool resized = _size != q.ShadowMapSize || HalfExtent != q.ShadowDistance;
        if (!Ensure(q.ShadowMapSize)) { Active = false; return; }
        HalfExtent = q.ShadowDistance;
        var (view, proj, centre) = LightMatrices(cam, sunDir, HalfExtent, _size);
        if (Active && !resized && !Stale(rt, sunDir, centre))
        {
            _framesKept++;
            return;
        }
        Active = false;
        var viewProj = view * proj;
        Collect(rt, viewProj, q, cam.transform.position);
        _drawnWorldVersion = RenderWorld.Of(rt).Version;
        _drawnSun = Vector3.Normalize(sunDir);
        _drawnCentre = centre;
        _framesKept = 0;
        Redraws++;

        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        ShaderSet.BeginWorld(view, proj);
        // Both faces write depth, so open meshes (signs, canopies) cast too; the receiver's offset keeps surfaces off themselves.
        Rlgl.DisableBackfaceCulling();
        Casters = 0;
        foreach (var ((mesh, sub), group) in _groups)
        {
            if (group.Count == 0) continue;
            var part = _meshes.Get(mesh);
            if (sub >= part.Length || part[sub].VertexCount == 0) continue;
            var items = group.Items;
            Casters += items.Length;
            if (items.Length >= InstanceThreshold)
            {
                Raylib.DrawMeshInstanced(part[sub], _instMat, _instances.Fill(items), items.Length);
            }
            else foreach (var item in items) Raylib.DrawMesh(part[sub], _mat, Matrix4x4.Transpose(item.World));
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        // Clip space to texture space: x, y and depth from -1..1 to 0..1.
        WorldToShadow = viewProj * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        Active = true;
    }

    /// <summary>Whether what the kept map shows has changed enough to draw it again.</summary>
    private bool Stale(Runtime rt, Vector3 sunDir, Vector3 centre)
    {
        if (_framesKept >= RefreshFrames) return true;
        var world = RenderWorld.Of(rt);
        if (world.Version != _drawnWorldVersion)
        {
            // Traffic spawning or a blinking indicator changes the world, not the map: only a caster coming or going does.
            _changed.Clear();
            if (!world.ChangedSince(_drawnWorldVersion, _changed)) return true;
            foreach (var r in _changed)
                if (_casters.Casts(r) || (r is MeshRenderer mr && world.Contains(r) && Casts(mr, _drawnBox, _drawnCamPos, out _, out _))) return true;
            _drawnWorldVersion = world.Version;
        }
        if (Vector3.Dot(Vector3.Normalize(sunDir), _drawnSun) < 0.99999f) return true;
        if (Vector3.Distance(centre, _drawnCentre) > HalfExtent * Drift) return true;
        return _casters.AnyMoved();
    }

    /// <summary>
    /// The sun's view and an orthographic box around the part of the world in front of the camera,
    /// its centre snapped to whole texels. Row-vector matrices, +Z along the sunlight.
    /// </summary>
    internal static (Matrix4x4 View, Matrix4x4 Proj, Vector3 Centre) LightMatrices(Camera cam, Vector3 sunDir, float halfExtent, int size)
    {
        var dir = Vector3.Normalize(sunDir);
        var fwd = cam.transform.forward;
        var flat = new Vector3(fwd.X, 0f, fwd.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        var centre = cam.transform.position + flat * (halfExtent * 0.4f);
        var rot = Rotation.LookRotation(dir, MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var inv = Quaternion.Inverse(rot);
        // Snap the centre in light space so the map slides by whole texels.
        var ls = Vector3.Transform(centre, inv);
        float texel = 2f * halfExtent / size;
        ls.X = MathF.Round(ls.X / texel) * texel;
        ls.Y = MathF.Round(ls.Y / texel) * texel;
        const float depthReach = 250f;
        var snapped = Vector3.Transform(ls, rot);
        var eye = snapped - dir * depthReach * 0.5f;
        var view = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(inv);
        float n = 0f, f = depthReach;
        var proj = new Matrix4x4(
            1f / halfExtent, 0, 0, 0,
            0, 1f / halfExtent, 0, 0,
            0, 0, 2f / (f - n), 0,
            0, 0, -(f + n) / (f - n), 1);
        return (view, proj, snapped);
    }

    // A caster farther than this many times its own size makes a shadow too small to notice.
    private const float SmallCasterReach = 25f;

    private void Collect(Runtime rt, Matrix4x4 viewProj, QualityProfile q, Vector3 camPos)
    {
        foreach (var g in _groups.Values) g.Clear();
        _casters.Begin();
        var box = new Frustum(viewProj);
        _drawnBox = box;
        _drawnCamPos = camPos;
        foreach (var r in RenderWorld.Of(rt).Renderers)
        {
            if (r is not MeshRenderer mr || !Casts(mr, box, camPos, out var world, out var b)) continue;
            var mesh = mr.Mesh!;
            _casters.Add(mr);
            var drawn = mesh.AtDistanceSq(Vector3.DistanceSquared(b.center, camPos)); // the same shape the camera sees
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                var mat = mr.MaterialAt(s);
                if (mat == null || mat.isTransparent || mat.color.a < 0.999f) continue;
                var key = (drawn, s);
                if (!_groups.TryGetValue(key, out var group)) _groups[key] = group = new DrawGroup();
                group.Add(world, 0f);
            }
        }
    }

    /// <summary>Whether <paramref name="mr"/> belongs in a map covering <paramref name="box"/> for a camera at <paramref name="camPos"/>.</summary>
    private bool Casts(MeshRenderer mr, Frustum box, Vector3 camPos, out Matrix4x4 world, out Bounds b)
    {
        world = default;
        b = default;
        if (!mr.castShadows || mr.Mesh is not { } mesh || mr.MaterialCount == 0) return false;
        world = mr.transform.localToWorldMatrix;
        b = mesh.bounds.Transformed(world);
        if (!box.Sees(b.center, b.extents.Length())) return false;
        // A flat piece (ground, road, decal) has nothing above it to shadow.
        if (b.extents.Y < 0.02f * MathF.Max(b.extents.X, b.extents.Z)) return false;
        if (b.extents.Length() * SmallCasterReach < Vector3.Distance(b.center, camPos)) return false;
        // Bodies and animated figures move nearly every frame: kept in the map they would redraw it each time.
        return _casters.Admits(mr) && mr.GetComponentInParent<Rigidbody>() == null && mr.GetComponentInParent<Animation.Animator>() == null;
    }

    /// <summary>Drops the caster groups the last map did not use.</summary>
    public void Sweep()
    {
        foreach (var key in _groups.Where(g => g.Value.Count == 0).Select(g => g.Key).ToList()) _groups.Remove(key);
        _casters.Sweep();
    }

    private bool Ensure(int size)
    {
        if (_target.Id != 0 && _size == size) return true;
        Release();
        uint fbo = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        if (fbo == 0 || depth == 0) return Fail("no framebuffer");
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete || !GlNative.MakeShadowSampler(depth))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(depth);
            return Fail("incomplete depth target");
        }
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Raylib_cs.Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 },
        };
        _size = size;
        return true;
    }

    private bool Fail(string why)
    {
        _failed = true;
        Debug.LogWarning($"Sun shadows are off: {why}.");
        return false;
    }

    private void Release()
    {
        if (_target.Id == 0) return;
        Rlgl.UnloadFramebuffer(_target.Id); // also deletes the attached depth texture
        _target = default;
    }

    public void Dispose()
    {
        Release();
        if (_depth.Id != 0) Raylib.UnloadShader(_depth);
        if (_depthInstanced.Id != 0) Raylib.UnloadShader(_depthInstanced);
    }
}
