/*
 * Builds a demo street entirely from code, by day or by night, chosen by one flag. The private
 * Build sets the global render settings and the sun, then the camera and its motion component,
 * then the ground, cars, props, buildings and a walking figure, and last the minimap camera, whose
 * texture it hands to the interface. Nearly all the scenery goes through Solid, which makes one
 * mesh object and returns its renderer for further changes. After building, ShowcaseMotion drives
 * the orbit and the wheels.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// "Showcase": every widget, the six languages, lit and textured meshes, instanced props, fog and sky.
/// "ShowcaseNight" is the same street after dark in the rain: a moonlit sky with stars, lamps and headlights
/// that light the wet road.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string NightName = "ShowcaseNight";

    /// <summary>
    /// Both names lead to the same private Build and differ only in the night flag, so a change
    /// there reaches both scenes.
    /// </summary>
    public static void Register(SceneRegistry registry)
    {
        registry.Register(Name, s => Build(s, false));
        registry.Register(NightName, s => Build(s, true));
    }

    public static void Build(Scene scene) => Build(scene, false);

    private static void Build(Scene scene, bool night)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        if (night)
        {
            RenderSettings.skybox = SkyMaterials.Night();
            RenderSettings.fogColor = new Color(0.05f, 0.06f, 0.1f);
            RenderSettings.ambientSkyColor = new Color(0.09f, 0.11f, 0.18f);
            RenderSettings.ambientGroundColor = new Color(0.04f, 0.04f, 0.05f);
            RenderSettings.rain = 0.6f;
            sun.transform.rotation = Rotation.Euler(35, 150, 0); // the moon
            sun.color = new Color(0.55f, 0.62f, 0.85f);
            sun.intensity = 0.22f;
        }
        else
        {
            RenderSettings.skybox = SkyMaterials.Day();
            RenderSettings.fogColor = new Color(0.72f, 0.8f, 0.9f);
            sun.transform.rotation = Rotation.Euler(42, -35, 0);
            sun.intensity = 1.05f;
        }
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 260f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        // The motion component has to exist before the cars: each ShowcaseCar.Build call below
        // adds its four wheels to motion.wheels, which ends up holding eight.
        var motion = new GameObject("Showcase Motion").AddComponent<ShowcaseMotion>();
        motion.orbitCamera = camGo.transform;
        motion.focus = new Vector3(1.5f, 0.9f, 2f);

        BuildGround();
        // Build returns the root, so turning it here swings the body, glass, lights and wheels
        // together about the car's own origin.
        ShowcaseCar.Build(new Vector3(0, 0, 0), Color.FromBytes(0xD8, 0x2A, 0x2A), null, motion.wheels).transform.rotation = Rotation.Euler(0, 28, 0);
        ShowcaseCar.Build(new Vector3(-4.2f, 0, 3.5f), Color.FromBytes(0x1E, 0x6F, 0xD9),
            ProceduralTextures.Stripes(Color.FromBytes(0x1E, 0x6F, 0xD9), Color.white, 3, 0f), motion.wheels).transform.rotation = Rotation.Euler(0, -15, 0);
        BuildProps(night);
        BuildCity();
        BuildWalker();
        var minimap = new GameObject("Minimap Camera").AddComponent<Camera>();
        minimap.transform.position = new Vector3(0, 60, 0);
        minimap.transform.rotation = Rotation.Euler(90, 0, 0);
        // The texture must be assigned before the ShowcaseUI.Build call below reads it back; it is
        // the link between this downward-looking camera and the minimap picture.
        minimap.targetTexture = new RenderTexture(256, 256);
        minimap.clearFlags = CameraClearFlags.SolidColor;
        minimap.backgroundColor = new Color(0.2f, 0.25f, 0.2f);
        minimap.depth = -10;
        ShowcaseUI.Build(minimap.targetTexture);
    }

    /// <summary>
    /// The position and rotation are local: with no parent they are world values, with one they are
    /// relative to it. A null euler leaves the rotation untouched. The mesh and material are
    /// assigned as shared, so callers can pass the same pair to many objects.
    /// </summary>
    private static MeshRenderer Solid(string name, Mesh mesh, Vector3 at, Material mat, Vector3? euler = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        if (euler is { } e) go.transform.localRotation = Rotation.Euler(e);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        return r;
    }

    private static void BuildGround()
    {
        var grass = new Material(Shader.Lit) { mainTexture = ProceduralTextures.NoiseTexture(new Color(0.25f, 0.36f, 0.17f), new Color(0.38f, 0.5f, 0.24f), 8, 4, 3) };
        // Lies 0.01 below the road plane at y 0, so the two large surfaces do not fight for the
        // same depth where they overlap.
        Solid("Ground", MeshFactory.Plane(600, 600, 8, 8, 0.08f), new Vector3(0, -0.01f, 0), grass);
        var road = new Material(Shader.Lit) { mainTexture = ProceduralTextures.Road() };
        road.SetFloat("_Glossiness", 0.15f);
        var roadMesh = MeshFactory.Plane(9, 400, 1, 40);
        var uv = roadMesh.uv;
        // Stretches only V, so the road texture repeats 40 times as often along the 400-long strip
        // while its fit across the width stays as it was. The changed array is then assigned back
        // to the mesh.
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(uv[i].X, uv[i].Y * 40f);
        roadMesh.uv = uv;
        Solid("Road", roadMesh, new Vector3(0, 0, 0), road);
        var kerb = new Material(Shader.Lit) { color = new Color(0.72f, 0.72f, 0.7f) };
        // The road is 9 wide, so its edge is at 4.5; a 1.6-wide kerb centred on 5.3 runs from 4.5
        // to 6.1 and meets it without a gap. A change of road width has to move both kerbs.
        Solid("Kerb L", MeshFactory.Box(new Vector3(1.6f, 0.16f, 400f)), new Vector3(-5.3f, 0.08f, 0), kerb);
        Solid("Kerb R", MeshFactory.Box(new Vector3(1.6f, 0.16f, 400f)), new Vector3(5.3f, 0.08f, 0), kerb);
    }

    /// <summary>
    /// The props are the same by day and by night; the flag only adds the point lights of the lamp
    /// posts and the headlights.
    /// </summary>
    private static void BuildProps(bool night)
    {
        var white = Color.white;
        var check = new Material(Shader.Lit) { mainTexture = ProceduralTextures.Checker(new Color(0.1f, 0.1f, 0.1f), white, 6) };
        var camo = new Material(Shader.Lit) { mainTexture = ProceduralTextures.Camouflage(new Color(0.42f, 0.45f, 0.3f), new Color(0.25f, 0.3f, 0.18f), new Color(0.55f, 0.5f, 0.36f), new Color(0.15f, 0.16f, 0.12f)) };
        var flames = new Material(Shader.Paint) { color = new Color(0.1f, 0.1f, 0.12f) };
        var flameDecal = new Material(Shader.Unlit) { mainTexture = ProceduralTextures.Flames(new Color(1f, 0.85f, 0.2f), new Color(0.9f, 0.15f, 0.05f)), renderQueue = 3000 };
        var ramp = new Material(Shader.Lit) { mainTexture = ProceduralTextures.Stripes(Color.FromBytes(0xFF, 0xC8, 0x1E), new Color(0.1f, 0.1f, 0.12f), 6, 0f) };
        Solid("Ramp", MeshFactory.Ramp(5f, 1.6f, 7f), new Vector3(7.5f, 0, 6f), ramp, new Vector3(0, 180, 0)).castBlobShadow = false;
        Solid("Checker Box", MeshFactory.Box(new Vector3(1.4f, 1.4f, 1.4f)), new Vector3(4.2f, 0.7f, -1.5f), check, new Vector3(0, 20, 0));
        Solid("Camo Crate", MeshFactory.RoundedBox(new Vector3(1.6f, 1.2f, 1.2f), 0.18f), new Vector3(-3.8f, 0.6f, -1.8f), camo, new Vector3(0, -12, 0));
        var barrel = Solid("Flame Barrel", MeshFactory.Cylinder(0.55f, 1.3f, 28), new Vector3(3.4f, 0.65f, 2.2f), flames);
        // A child of the barrel, so this position is measured from the barrel's centre. The
        // barrel's radius is 0.55, and z -0.57 holds the flat decal 0.02 off its surface; any
        // closer to the axis and the middle would sink into the barrel.
        Solid("Flames", MeshFactory.Quad(1.2f, 1.0f), new Vector3(0, -0.05f, -0.57f), flameDecal, null, barrel.transform);
        var chrome = new Material(Shader.Paint) { color = new Color(0.85f, 0.87f, 0.9f) };
        Solid("Chrome Ball", MeshFactory.Sphere(0.6f, 16, 32), new Vector3(-2.2f, 0.6f, -3.2f), chrome);
        // Outline of an arrow pointing to +X, listed in order around its edge, counter-clockwise;
        // a point added out of order would make the edge cross itself.
        var arrowOutline = new[] { new Vector2(-0.5f, -0.25f), new Vector2(0.1f, -0.25f), new Vector2(0.1f, -0.55f), new Vector2(0.7f, 0f), new Vector2(0.1f, 0.55f), new Vector2(0.1f, 0.25f), new Vector2(-0.5f, 0.25f) };
        var arrowMat = new Material(Shader.Lit) { color = Color.FromBytes(0xFF, 0x8D, 0x33) };
        arrowMat.SetFloat("_Emission", 0.35f);
        Solid("Arrow Sign", ShapeMeshes.Extrude(arrowOutline, 0.15f), new Vector3(7.5f, 2.6f, 2.0f), arrowMat, new Vector3(0, 90, 90));
        var sign = new GameObject("Speed Camera Label").AddComponent<WorldText>();
        sign.transform.position = new Vector3(5.8f, 2.4f, -0.5f);
        sign.transform.rotation = Rotation.Euler(0, 200, 0);
        sign.text = "RADAR 50 km/h";
        sign.height = 0.55f;
        // Instanced props: cones along the road and lamp posts.
        var cone = MeshFactory.Cylinder(0.22f, 0.7f, 12);
        var coneMat = new Material(Shader.Lit) { color = Color.FromBytes(0xFF, 0x6A, 0x13) };
        // Even cones stand on the left and odd ones on the right, so each side has one every 6.4
        // units, from z -30 up to 94.8. The one mesh and material serve all 40; y 0.35 is half the
        // cone's height, which stands it on the road.
        for (int i = 0; i < 40; i++) Solid("Cone", cone, new Vector3(i % 2 == 0 ? -4.1f : 4.1f, 0.35f, -30f + i * 3.2f), coneMat);
        var pole = MeshFactory.Cylinder(0.09f, 5f, 10);
        var head = MeshFactory.RoundedBox(new Vector3(0.35f, 0.2f, 0.9f), 0.08f, 2);
        var metal = new Material(Shader.Lit) { color = new Color(0.3f, 0.32f, 0.35f) };
        var bulb = new Material(Shader.Unlit) { color = new Color(1f, 0.93f, 0.7f) };
        for (int i = 0; i < 20; i++)
        {
            float z = -60f + i * 12f;
            Solid("Lamp Pole", pole, new Vector3(-6.5f, 2.5f, z), metal);
            Solid("Lamp Head", head, new Vector3(-6.1f, 5f, z), bulb);
            // By day the posts get no light source, only the unlit bulb material. At night each of
            // the 20 gets a point light, set below the head and nearer the road; a range of 14
            // against a spacing of 12 lets neighbouring pools overlap.
            if (!night) continue;
            var lamp = new GameObject("Lamp Light").AddComponent<Light>();
            lamp.type = LightType.Point;
            lamp.transform.position = new Vector3(-5.4f, 4.7f, z);
            lamp.color = new Color(1f, 0.78f, 0.5f);
            lamp.intensity = 1.8f;
            lamp.range = 14f;
        }
        if (night)
        {
            // Headlights of the red car, a little ahead of its bumper.
            var beam = new GameObject("Headlights").AddComponent<Light>();
            beam.type = LightType.Point;
            // World coordinates with no parent: if the red car's place or its 28 degree turn
            // changes in Build, this light has to be moved by hand.
            beam.transform.position = new Vector3(1.3f, 0.9f, 3.2f);
            beam.color = new Color(0.9f, 0.95f, 1f);
            beam.intensity = 1.4f;
            beam.range = 9f;
        }
    }

    private static void BuildCity()
    {
        // The fixed seed makes the street repeatable. The draws are consumed in order, so adding,
        // removing or reordering a Next call changes the buildings that follow.
        var rnd = new Random(17);
        var walls = new[] { new Color(0.78f, 0.72f, 0.62f), new Color(0.62f, 0.66f, 0.7f), new Color(0.7f, 0.55f, 0.48f), new Color(0.85f, 0.83f, 0.78f) };
        var facades = walls.Select((w, i) => new Material(Shader.Lit) { mainTexture = ProceduralTextures.Facade(w, 4, 6, false, i + 2) }).ToArray();
        var unit = MeshFactory.Box(Vector3.One);
        for (int i = 0; i < 36; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            // Integer division pairs the buildings: 0 and 1 share z -120 on opposite sides, and 34
            // and 35 end the street at z 118.
            float z = -120f + (i / 2) * 14f;
            // The upper bound of Next is exclusive, so widths are 8 to 12, depths 9 to 12 and
            // heights 10 to 35. With rows 14 apart, even the deepest neighbours keep a gap of 2.
            float w = 8f + rnd.Next(0, 5), d = 9f + rnd.Next(0, 4), h = 10f + rnd.Next(0, 26);
            // Adding half the width keeps the street-side wall 16 to 20 from the centre line
            // however wide the building is, and half the height puts its base on the ground. The
            // cube has unit size, so the scale set next is the building's real size.
            var r = Solid("Building", unit, new Vector3(side * (16f + w * 0.5f + rnd.Next(0, 5)), h * 0.5f, z), facades[rnd.Next(facades.Length)]);
            r.transform.localScale = new Vector3(w, h, d);
        }
    }

    private static void BuildWalker()
    {
        var root = new GameObject("Walker");
        root.transform.position = new Vector3(2.8f, 0, -3.2f);
        root.transform.rotation = Rotation.Euler(0, -60, 0);
        var skin = new Material(Shader.Lit) { color = new Color(0.93f, 0.75f, 0.6f) };
        var shirt = new Material(Shader.Lit) { color = Color.FromBytes(0x2E, 0x9C, 0x6A) };
        var jeans = new Material(Shader.Lit) { color = new Color(0.2f, 0.25f, 0.4f) };
        var body = Solid("Body", MeshFactory.RoundedBox(new Vector3(0.5f, 0.62f, 0.28f), 0.1f, 2), new Vector3(0, 1.15f, 0), shirt, null, root.transform);
        body.castBlobShadow = true;
        Solid("Head", MeshFactory.Sphere(0.16f, 10, 16), new Vector3(0, 1.62f, 0), skin, null, root.transform);
        foreach (var (name, x, y, mat, len) in new[] { ("LeftLeg", -0.13f, 0.85f, jeans, 0.8f), ("RightLeg", 0.13f, 0.85f, jeans, 0.8f), ("LeftArm", -0.33f, 1.42f, shirt, 0.62f), ("RightArm", 0.33f, 1.42f, shirt, 0.62f) })
        {
            var limb = new GameObject(name);
            limb.transform.SetParent(root.transform, false);
            // The limb object sits at the hip or shoulder and its mesh hangs half a length below,
            // so rotating the limb swings it from its upper end. A leg starts at 0.85 and is 0.8
            // long, which leaves its foot at 0.05.
            limb.transform.localPosition = new Vector3(x, y, 0);
            Solid("Mesh", MeshFactory.RoundedBox(new Vector3(0.16f, len, 0.16f), 0.06f, 2), new Vector3(0, -len * 0.5f, 0), mat, null, limb.transform);
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterPoses.Controller();
        animator.SetFloat("Speed", 1f);
    }
}
