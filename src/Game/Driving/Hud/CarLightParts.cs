/*
 * Fits a car with its lamps, the light they cast and a horn. Add reads the body's shape at nose
 * and tail to place them and sorts lamps and lights into head, brake and reverse groups, so that
 * switching one group object switches all it holds. The same three groups go to Arabaisiksistmei
 * and to CarLights, which therefore act on the same objects. Glow materials and the horn clip are
 * shared between cars.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>Adds the glowing brake, reverse and head lamps with their lights, and the horn, to a car.</summary>
public static class CarLightParts
{
    private static readonly Material BrakeGlow = Glow("Brake Glow", new Color(1f, 0.08f, 0.06f));
    private static readonly Material ReverseGlow = Glow("Reverse Glow", new Color(0.95f, 0.95f, 1f));
    private static readonly Material HeadGlow = Glow("Head Glow", new Color(1f, 0.97f, 0.86f));
    // one synthesised horn shared by every car
    private static readonly Lazy<Vexa.Engine.Audio.AudioClip> Horn = new(Vexa.Engine.Audio.ClipSynth.Horn);

    /// <summary>
    /// Positions come from the body's own figures with lift added to each, while the groups stay at
    /// the root's origin. Call it once per car, as each call adds a full new set of objects and
    /// components.
    /// </summary>
    public static void Add(GameObject root, BodyShape s, Vector3 lift)
    {
        // Height and half width are sampled just inside the nose and, below, the tail. The lamps
        // are then moved outwards, to 0.02 ahead of the nose and 0.03 behind the tail, so the body
        // does not cover them.
        float zf = s.Nose - 0.05f, yf = s.Top(zf) - 0.07f, wf = s.HalfWidth(zf);
        float zt = s.Tail + 0.04f, yt = s.Top(zt) - 0.1f, wt = s.HalfWidth(zt);
        var head = Group(root, "OnFarlar");
        var brake = Group(root, "Stoplar");
        var reverse = Group(root, "GeriIsiklar");
        foreach (int side in new[] { -1, 1 })
        {
            Lamp(head, new Vector3(side * wf * 0.6f, yf, zf + 0.07f) + lift, new Vector2(wf * 0.34f, 0.08f), HeadGlow, true);
            Lamp(brake, new Vector3(side * wt * 0.66f, yt, zt - 0.07f) + lift, new Vector2(wt * 0.38f, 0.09f), BrakeGlow, false);
            // Sits inboard of the brake lamp: at a half width of 0.8 it ends 0.30 from the middle,
            // and the brake lamp starts at 0.376.
            Lamp(reverse, new Vector3(side * wt * 0.3f, yt - 0.02f, zt - 0.07f) + lift, new Vector2(0.12f, 0.06f), ReverseGlow, false);
        }
        // pools of light: on the road ahead, and a red glow behind
        PointLight(head, new Vector3(0, 0.6f, s.Nose + 4f) + lift, new Color(1f, 0.96f, 0.85f), 1.6f, 12f);
        PointLight(brake, new Vector3(0, 0.7f, s.Tail - 1f) + lift, new Color(1f, 0.1f, 0.08f), 0.9f, 4f);
        PointLight(reverse, new Vector3(0, 0.5f, s.Tail - 2f) + lift, new Color(0.9f, 0.92f, 1f), 0.8f, 5f);
        // Every group starts dark, whatever the car is doing when it is built.
        foreach (var g in new[] { head, brake, reverse }) g.SetActive(false);

        var lights = root.AddComponent<Arabaisiksistmei>();
        lights.Stoplar = brake;
        lights.GeriIsiklar = reverse;
        lights.OnFarlar = head;
        var switcher = root.AddComponent<CarLights>();
        switcher.brakeLights = brake;
        switcher.reverseLights = reverse;
        switcher.headLights = head;

        // Named by PushToHornBtn's own constant, so the two stay in step if the name changes.
        var horn = new GameObject(PushToHornBtn.HornSoundName);
        horn.transform.SetParent(root.transform, false);
        var source = horn.AddComponent<Vexa.Engine.Audio.AudioSource>();
        source.clip = Horn.Value;
        source.volume = 0.8f;
    }

    private static GameObject Group(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        return go;
    }

    private static void Lamp(GameObject group, Vector3 at, Vector2 size, Material glow, bool facingForward)
    {
        var go = new GameObject("Glow");
        go.transform.SetParent(group.transform, false);
        go.transform.localPosition = at;
        // a quad faces -z
        if (facingForward) go.transform.localRotation = Rotation.Euler(0, 180, 0);
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Quad(size.X, size.Y);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = glow;
        // A glowing quad that cast a shadow would darken what its own lamp lights.
        r.castShadows = false;
    }

    private static void PointLight(GameObject group, Vector3 at, Color color, float intensity, float range)
    {
        var go = new GameObject("Light");
        go.transform.SetParent(group.transform, false);
        go.transform.localPosition = at;
        var l = go.AddComponent<Light>();
        l.type = LightType.Point;
        l.color = color;
        l.intensity = intensity;
        l.range = range;
    }

    /// <summary>
    /// Unlit keeps the colour at full strength without light falling on it, so the lamps still look
    /// lit after dark.
    /// </summary>
    private static Material Glow(string name, Color c) => new(Shader.Unlit) { name = name, color = c };
}
