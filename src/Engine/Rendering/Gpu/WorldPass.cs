using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Draws one camera's view: sky, opaque meshes (grouped by mesh and material, drawn instanced
/// when a group repeats), blob shadows, transparent meshes back to front, 3D labels and rain.
/// </summary>
internal sealed unsafe class WorldPass
{
    // Two of a kind already cost one draw instead of two.
    private const int InstanceThreshold = 2;
    // On a CPU rasterizer a flush lets the worker threads shade what is binned while this thread bins the rest.
    private const int FlushTriangles = 4000;

    private readonly ShaderSet _shaders;
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly FrameLighting _light = new();
    private readonly OcclusionGrid _cover = new();
    private RlMaterial _litMat, _instMat;
    private readonly Dictionary<(Mesh, int, Material), DrawGroup> _groups = new();
    private readonly List<((Mesh, int, Material) Key, DrawGroup Group)> _order = new();
    private readonly List<(float Dist, Mesh Mesh, int Sub, Material Mat, Matrix4x4 M)> _transparent = new();
    private readonly List<DrawInstance> _shadows = new();
    private readonly InstanceMatrices _instances = new();
    private readonly MaterialTints _tints = new();
    private readonly Mesh _ground = MeshFactory.Plane(1f, 1f);
    private readonly Material _blobMat;
    private readonly LabelPass _labels;
    private Vector3 _camPos;
    private bool _specular = true;
    private readonly bool _flushInFrame = GlNative.IsSoftwareRasterizer(GlNative.RendererName());
    public int DrawCalls { get; private set; }
    public int LabelsDrawn { get; private set; }

    /// <summary>The last draw's opaque (mesh, material) groups, how many of them went instanced, and the triangles they drew.</summary>
    public (int Groups, int Instanced, long Triangles) LastCounts { get; private set; }

    /// <summary>Window areas hidden under opaque interface for the next draw, and the scene-to-window scale.</summary>
    public List<UI.Rect> Occluders { get; } = new();
    public float OccluderScale { get; set; } = 1f;

    private readonly ShadowPass _shadow;
    private Camera? _shadowFor;

    public WorldPass(ShaderSet shaders, GpuMeshes meshes, GpuTextures textures)
    {
        _shadow = new ShadowPass(meshes);
        _shaders = shaders;
        _meshes = meshes;
        _textures = textures;
        _labels = new LabelPass(textures);
        _litMat = Raylib.LoadMaterialDefault();
        _instMat = Raylib.LoadMaterialDefault();
        _blobMat = new Material(Shader.Unlit) { renderQueue = 3000, mainTexture = BlobTexture(), color = new Color(0, 0, 0, 0.55f) };
    }

    private static Texture2D BlobTexture() => ProceduralTextures.Build(64, 64, (u, v) =>
    {
        float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
        float a = Mathf.Clamp01(1f - d);
        return new Color(1, 1, 1, a * a * (3 - 2 * a));
    }, "Blob");

    /// <summary>Renders new and changed labels into their atlas; must run outside any other target.</summary>
    public void PrepareLabels(Runtime rt, FontLibrary fonts) => _labels.Prepare(rt, fonts);

    /// <summary>Drops the draw groups nothing filled this frame and the labels whose text left the world.</summary>
    public void Sweep(Runtime rt)
    {
        foreach (var key in _groups.Where(g => g.Value.Count == 0).Select(g => g.Key).ToList()) _groups.Remove(key);
        _tints.Clear();
        _labels.Sweep(rt);
        _shadow.Sweep();
    }

    /// <summary>Renders the sun's shadow map for <paramref name="cam"/>'s next draw; must run outside any other target.</summary>
    public void DrawShadows(Runtime rt, Camera cam, QualityProfile q)
    {
        _shadowFor = null;
        var sun = RenderWorld.Of(rt).Sun;
        if (sun == null || q.ShadowMapSize <= 0 || !(rt.Quality.SunShadows ?? rt.Quality.SunShadowsByDefault)) return;
        _shadow.Draw(rt, cam, sun.direction, q);
        if (_shadow.Active) _shadowFor = cam;
    }

    /// <summary>Casters in the last shadow map (0 when none was drawn).</summary>
    public int ShadowCasters => _shadowFor != null ? _shadow.Casters : 0;

    /// <summary>How many times the shadow map has been drawn.</summary>
    public int ShadowRedraws => _shadow.Redraws;

    public void Draw(Runtime rt, Camera cam, int width, int height, QualityProfile q)
    {
        DrawCalls = 0;
        _light.Gather(rt, cam, q);
        _specular = q.Specular;
        _light.Shadowed = _shadowFor == cam && _shadow.Active;
        if (_light.Shadowed)
        {
            _light.WorldToShadow = _shadow.WorldToShadow;
            // About two texels along the normal: enough to clear the depth step of a sloped surface.
            _light.ShadowOffset = 4f * _shadow.HalfExtent / q.ShadowMapSize;
        }
        var sky = RenderSettings.Of(rt).skybox;
        var (cr, cg, cb, _) = cam.backgroundColor.ToBytes();
        Raylib.ClearBackground(new Raylib_cs.Color(cr, cg, cb, (byte)255)); // also clears depth, which the sky never writes

        float aspect = (float)width / height;
        var view = cam.worldToCameraMatrix;
        float far = MathF.Min(cam.farClipPlane, q.DrawDistance * 1.2f);
        var proj = Camera.Projection(cam.fieldOfView, aspect, cam.nearClipPlane, far);
        ShaderSet.BeginWorld(view, proj);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // our front faces wind clockwise on screen, so GL's "front" is our back
        DrawOccluders(width, height);
        var camPos = cam.transform.position;
        _camPos = camPos;
        _shaders.Lit.NextFrame();
        _cover.Build(Occluders, OccluderScale, width, height);
        var frustum = new Frustum(view * proj);
        Collect(rt, frustum, view * proj, cam.nearClipPlane, camPos, q, SmallestAngle(cam, height));
        DrawOpaque();
        if (cam.clearFlags == CameraClearFlags.Skybox && sky != null) DrawSky(cam, sky, width, height, q);
        Rlgl.DisableDepthMask();
        DrawShadows(q);
        DrawLabels(rt, cam, frustum, height, q);
        DrawTransparent();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        RainPass.Draw(rt, camPos);
        Raylib.EndMode3D();
    }

    private void DrawOccluders(int width, int height)
    {
        if (Occluders.Count == 0 || _shaders.Occluder.Id == 0) return;
        var s = _shaders.Occluder;
        ShaderSet.Set(s, "resolution", new Vector2(width, height));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(s);
        float k = OccluderScale;
        foreach (var r in Occluders)
            Raylib.DrawRectangleRec(new Rectangle(MathF.Ceiling(r.x * k), MathF.Ceiling(r.y * k), MathF.Floor(r.width * k) - 1f, MathF.Floor(r.height * k) - 1f), Raylib_cs.Color.Black);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSky(Camera cam, Material sky, int width, int height, QualityProfile q)
    {
        var s = _shaders.Sky;
        float aspect = (float)width / height;
        var vp = cam.worldToCameraMatrix * Camera.Projection(cam.fieldOfView, aspect, cam.nearClipPlane, cam.farClipPlane);
        Matrix4x4.Invert(vp, out var inv);
        ShaderSet.SetMatrix(s, "invViewProj", inv);
        ShaderSet.Set(s, "resolution", new Vector2(width, height));
        ShaderSet.Set(s, "camPos", cam.transform.position);
        ShaderSet.Set(s, "toSun", -_light.SunDir);
        ShaderSet.Set(s, "sunColor", _light.SunColor);
        ShaderSet.Set(s, "zenith", sky.GetColor("_ZenithColor"));
        ShaderSet.Set(s, "horizon", sky.GetColor("_HorizonColor"));
        ShaderSet.Set(s, "ground", sky.GetColor("_GroundColor"));
        ShaderSet.Set(s, "sunSize", sky.GetFloat("_SunSize", 0.0009f));
        ShaderSet.Set(s, "skyParams", new Vector4(sky.GetFloat("_Rotation") * Mathf.Deg2Rad, sky.GetFloat("_CloudCover"), q.CloudOctaves, sky.GetFloat("_Night")));
        // The baked field holds 1, 3 and 5 octaves in its colour channels.
        ShaderSet.Set(s, "cloudMask", q.CloudOctaves >= 5 ? new Vector4(0, 0, 1, 0) : q.CloudOctaves >= 3 ? new Vector4(0, 1, 0, 0) : new Vector4(1, 0, 0, 0));
        ShaderSet.Set(s, "cloudPeriod", (float)CloudTexture.Period);
        // Only where no opaque surface was drawn: the vertex shader puts the rectangle on the far plane.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(s);
        Raylib.SetShaderValueTexture(s, Raylib.GetShaderLocation(s, "clouds"), _textures.Get(CloudTexture.Get()));
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // The camera's smallest drawn size in pixels as a size-over-distance ratio (0 keeps everything).
    private static float SmallestAngle(Camera cam, int height) =>
        cam.smallestPixels > 0f ? cam.smallestPixels * 2f * MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f) / height : 0f;

    /// <param name="smallestAngle">Meshes narrower than this (size over distance) are skipped; 0 keeps all.</param>
    private void Collect(Runtime rt, Frustum frustum, Matrix4x4 viewProj, float near, Vector3 camPos, QualityProfile q, float smallestAngle)
    {
        foreach (var group in _groups.Values) group.Clear();
        _transparent.Clear();
        _shadows.Clear();
        foreach (var r in RenderWorld.Of(rt).Renderers)
        {
            if (r is not MeshRenderer mr || mr.Mesh is not { } mesh || mr.MaterialCount == 0) continue;
            var world = mr.transform.localToWorldMatrix;
            var b = mesh.bounds.Transformed(world);
            float radius = b.extents.Length();
            float limit = (mr.drawDistance > 0 ? mr.drawDistance : q.DrawDistance) + radius;
            float distSq = Vector3.DistanceSquared(b.center, camPos);
            if (distSq > limit * limit || !frustum.Sees(b.center, radius)) continue;
            if (smallestAngle > 0f && 4f * radius * radius < smallestAngle * smallestAngle * distSq) continue;
            // Under an opaque menu the mesh cannot show; its blob shadow may reach past the cover, so that still goes.
            bool covered = _cover.Hides(b, viewProj, near);
            mesh = mesh.AtDistanceSq(distSq);
            for (int s = 0; s < mesh.subMeshCount && !covered; s++)
            {
                var mat = mr.MaterialAt(s);
                if (mat == null) continue;
                if (mat.isTransparent || mat.color.a < 0.999f) _transparent.Add((distSq, mesh, s, mat, world));
                else
                {
                    var key = (mesh, s, _tints.KeyOf(mat));
                    if (!_groups.TryGetValue(key, out var group)) _groups[key] = group = new DrawGroup();
                    group.Add(world, distSq, mat);
                }
            }
            if (mr.castBlobShadow && q.BlobShadows && !(_light.Shadowed && _shadow.Casts(mr)))
                _shadows.Add(new DrawInstance(Matrix4x4.CreateScale(b.size.X * 1.25f + 0.3f, 1f, b.size.Z * 1.15f + 0.3f) * Matrix4x4.CreateTranslation(b.center.X, b.min.Y + 0.03f, b.center.Z), null));
        }
    }

    private void DrawOpaque()
    {
        // Front to back by group and within each group: the depth test then skips hidden pixels before shading.
        _order.Clear();
        foreach (var (key, group) in _groups)
            if (group.Count > 0) _order.Add((key, group));
        _order.Sort((a, b) => a.Group.Nearest.CompareTo(b.Group.Nearest));
        int sinceFlush = 0, instanced = 0;
        long triangles = 0;
        foreach (var ((mesh, sub, mat), group) in _order)
        {
            group.SortNearFirst();
            var items = group.Items;
            var part = _meshes.Get(mesh);
            if (sub >= part.Length || part[sub].VertexCount == 0) continue;
            // A repeated group is one draw with each instance's colour; a lone one keeps its own material.
            if (items.Length >= InstanceThreshold)
            {
                DrawInstanced(part[sub], mat, items);
                instanced++;
            }
            else foreach (var item in items) DrawOne(part[sub], item.Material ?? mat, item.World);
            int drawn = items.Length * part[sub].TriangleCount;
            sinceFlush += drawn;
            triangles += drawn;
            if (_flushInFrame && sinceFlush >= FlushTriangles)
            {
                sinceFlush = 0;
                Rlgl.DrawRenderBatchActive();
                GlNative.Flush();
            }
        }
        LastCounts = (_order.Count, instanced, triangles);
    }

    private void DrawInstanced(RlMesh mesh, Material mat, ReadOnlySpan<DrawInstance> items)
    {
        Bind(ref _instMat, mat, true);
        Raylib.DrawMeshInstanced(mesh, _instMat, _instances.Fill(items, tinted: true), items.Length);
        DrawCalls++;
    }

    private void DrawOne(RlMesh mesh, Material mat, Matrix4x4 world)
    {
        Bind(ref _litMat, mat, false);
        Raylib.DrawMesh(mesh, _litMat, Matrix4x4.Transpose(world));
        DrawCalls++;
    }

    private void Bind(ref RlMaterial target, Material mat, bool instanced)
    {
        var features = LitShaders.For(mat, _light.Wet > 0f, _light.Shadowed, _light.PointCount > 0, _specular);
        target.Shader = _shaders.Lit.Bind(features, instanced, _light, _camPos);
        target.Maps[4].Texture = features.HasFlag(LitFeatures.Shadowed) ? _shadow.Map : default;
        var (tex, bottomUp) = _textures.Get(mat.mainTexture);
        target.Maps[0].Texture = tex;
        var (r, g, b, a) = mat.color.ToBytes();
        target.Maps[0].Color = new Raylib_cs.Color(r, g, b, a);
        bool paint = mat.shader == Shader.Paint;
        float gloss = mat.GetFloat("_Glossiness", paint ? 0.85f : 0f);
        var surface = new Vector4(gloss, paint ? 1f : 0f, mat.shader == Shader.Unlit ? 1f : 0f, bottomUp ? 1f : 0f);
        ShaderSet.Set(target.Shader, "surface", surface);
        ShaderSet.Set(target.Shader, "emission", new Vector2(mat.GetFloat("_Emission"), _light.Wet));
    }

    private void DrawShadows(QualityProfile q)
    {
        if (_shadows.Count == 0) return;
        var part = _meshes.Get(_ground)[0];
        // All blobs share one colour, and darkening is the same in any order, so they go in one draw.
        var items = CollectionsMarshal.AsSpan(_shadows);
        if (items.Length >= InstanceThreshold) DrawInstanced(part, _blobMat, items);
        else foreach (var item in items) DrawOne(part, _blobMat, item.World);
    }

    private void DrawLabels(Runtime rt, Camera cam, in Frustum frustum, int height, QualityProfile q)
    {
        _labels.Collect(rt, cam, frustum, height, q.DrawDistance);
        LabelsDrawn = _labels.Count;
        if (LabelsDrawn == 0) return;
        var part = _meshes.Get(_labels.Mesh);
        if (part.Length > 0 && part[0].VertexCount > 0) DrawOne(part[0], _labels.Material, Matrix4x4.Identity);
    }

    private void DrawTransparent()
    {
        _transparent.Sort((a, b) => b.Dist.CompareTo(a.Dist));
        foreach (var (_, mesh, sub, mat, m) in _transparent)
        {
            var part = _meshes.Get(mesh);
            if (sub < part.Length && part[sub].VertexCount > 0) DrawOne(part[sub], mat, m);
        }
    }
}
