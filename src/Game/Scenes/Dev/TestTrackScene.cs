/*
 * Puts together a drivable outdoor scene in one pass: surroundings and obstacles first, then the
 * spawn point, chase camera, dashboard and in-game canvas. The ground box's top at y = 0 is the
 * level that the heights of the road, cones and ramp are measured from. The road and skid pad are
 * only drawn surfaces, so a car on them is carried by the ground's collider. Obstacle positions
 * are fixed numbers that depend on each other, along z for the slalom and ramp and around the
 * pad's centre for the cone circle.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Driving.Pause;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Kits.Sound;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Scenes.Dev;

/// <summary>"TestAlani": a fenced test area with a long road, a slalom of cones and a jump ramp, driven in the player's selected car.</summary>
public static class TestTrackScene
{
    public const string Name = "TestAlani";

    public static void Build(Scene scene)
    {
        SceneSound.Play(MusicTrack.Drive, AmbienceMix.Field);
        Sky();
        Ground();
        Road();
        Cones();
        Ramp(new Vector3(0f, 0f, 140f));
        Fence();
        // The player's own selected car, wearing its saved customization, not a stand-in.
        var spawn = new GameObject("SpawnPoint");
        // On the road's centre line, half a unit above the ground and 40 short of the first slalom
        // cone at z = 20.
        spawn.transform.position = new Vector3(0f, 0.5f, -20f);
        spawn.AddComponent<SpawnLevel>();
        var camera = new GameObject("Main Camera");
        camera.tag = "MainCamera";
        // Lies beyond the fog's end at 520, so scenery is already lost in the fog where the far
        // plane cuts it off.
        camera.AddComponent<Camera>().farClipPlane = 600f;
        camera.AddComponent<Vexa.Engine.Audio.AudioListener>();
        var chase = camera.AddComponent<ChaseCamera>();
        var dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
        PackageLabels.Translate(DashboardView.Build(dashboard));
        VehicleSceneManager.RegisterPlayerCamera(chase);
        VehicleSceneManager.Get().activeDashboard = dashboard;
        // The game scene's canvas: pause (resume, restart here, main menu), respawn and flip.
        var wiring = InGameCanvas.Build(withStartLight: false, restart: nameof(PauseMenu.YenidenBaslaTestAlani));
        FallRespawn.Build(wiring.End, wiring.CanvasFail, failsInstead: false);
    }

    private static void Sky()
    {
        RenderSettings.skybox = SkyMaterials.Day();
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.74f, 0.84f, 0.94f);
        RenderSettings.fogStartDistance = 120f;
        RenderSettings.fogEndDistance = 520f;
        var sun = new GameObject("Sun");
        // These angles are radians: a yaw of about 34 degrees and a pitch of about 52, which tips
        // the forward axis down towards the ground.
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        sun.AddComponent<Light>().intensity = 1.1f;
    }

    private static void Ground()
    {
        var grass = Lit("Grass", ProceduralTextures.NoiseTexture(new Color(0.28f, 0.42f, 0.2f), new Color(0.38f, 0.52f, 0.26f), 12f, 4, 3));
        // One unit thick and centred at -0.5, which puts the top at y = 0. It covers x from -300
        // to 300 and z from -350 to 550; Fence uses the same centre with slightly smaller sizes,
        // so change them together.
        var g = Solid("Ground", new Vector3(0, -0.5f, 100f), new Vector3(600, 1, 900), grass, 0.08f);
        g.layer = 0;
    }

    /// <summary>Walls round the grass, so the area ends where it is seen to end.</summary>
    private static void Fence() =>
        LevelKit.Fence(new GameObject("Fence").transform, new Vector3(0, 0f, 100f), 590f, 890f, LevelMaterials.Barrier);

    private static void Road()
    {
        var asphalt = Lit("Road", ProceduralTextures.Road());
        var road = new GameObject("Road");
        // Raised a hair above the grass so the two surfaces do not flicker through each other; the
        // pad's 0.004 does the same. The road spans x from -6 to 6 and the pad starts at x = 15,
        // so they do not overlap.
        road.transform.position = new Vector3(0, 0.005f, 100f);
        road.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Plane(12f, 800f, 1, 80);
        road.AddComponent<MeshRenderer>().sharedMaterial = asphalt;
        var pad = new GameObject("SkidPad");
        pad.transform.position = new Vector3(60f, 0.004f, 20f);
        pad.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Plane(90f, 90f, 1, 1, 0.1f);
        pad.AddComponent<MeshRenderer>().sharedMaterial = Lit("Tarmac", ProceduralTextures.NoiseTexture(new Color(0.2f, 0.2f, 0.22f), new Color(0.3f, 0.3f, 0.32f), 24f, 3, 5));
    }

    private static void Cones()
    {
        var orange = new Material(Shader.Lit) { name = "Cone", color = new Color(1f, 0.45f, 0.05f) };
        // Even cones stand left of the centre line and odd ones right, every 12 units from z = 20
        // to z = 104, which leaves about 30 units before the ramp's foot.
        for (int i = 0; i < 8; i++) Cone(new Vector3(i % 2 == 0 ? -1.6f : 1.6f, 0f, 20f + i * 12f), orange);
        for (int i = 0; i < 16; i++)
        {
            // Dividing by the cone count, not one less, spaces the circle at 22.5 degrees and
            // keeps the last cone off the first. Its centre (60, 20) repeats the skid pad's, so
            // move both together; i = 4 lands at (60, 38).
            float a = i / 16f * MathF.PI * 2f;
            Cone(new Vector3(60f + MathF.Cos(a) * 18f, 0f, 20f + MathF.Sin(a) * 18f), orange);
        }
    }

    private static void Cone(Vector3 at, Material mat)
    {
        var cone = new GameObject("Cone");
        // Half the cone's 0.7 height, so its collider, centred on the object, rests on the ground
        // at y = 0.
        cone.transform.position = at + new Vector3(0, 0.35f, 0);
        cone.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Cylinder(0.2f, 0.7f, 12);
        cone.AddComponent<MeshRenderer>().sharedMaterial = mat;
        cone.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.7f, 0.4f);
        // The body lets physics move the cone, so a car knocks it away instead of stopping dead
        // against it.
        cone.AddComponent<Rigidbody>().mass = 4f;
    }

    private static void Ramp(Vector3 at)
    {
        var stripes = Lit("Ramp", ProceduralTextures.Stripes(new Color(1f, 0.8f, 0.1f), new Color(0.12f, 0.12f, 0.14f), 10, 45f));
        var ramp = new GameObject("Ramp");
        ramp.transform.position = at + new Vector3(0, 1.0f, 0);
        // A negative turn about x lifts the far (+z) end. With the centre at height 1, the top
        // surface starts about 0.05 below the ground near z = 134, leaving no lip to hit, and
        // climbs to about 2.4 at the far end.
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -12f * Mathf.Deg2Rad);
        ramp.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(new Vector3(8f, 0.4f, 12f), 0.5f);
        ramp.AddComponent<MeshRenderer>().sharedMaterial = stripes;
        ramp.AddComponent<BoxCollider>().size = new Vector3(8f, 0.4f, 12f);
    }

    /// <summary>
    /// Takes the full size, not half extents, and uses it for both the mesh and the collider, so
    /// what is seen and what is hit match. The position is the box's centre.
    /// </summary>
    private static GameObject Solid(string name, Vector3 pos, Vector3 size, Material mat, float uv)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(size, uv);
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    private static Material Lit(string name, Texture tex) => new(Shader.Lit) { name = name, mainTexture = tex };
}
