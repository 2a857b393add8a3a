using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.Kits.Showroom;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The 3D world behind the menus: a showroom hall with its lights and glossy floor, and a turntable.</summary>
internal static class MenuBackdrop
{
    /// <param name="turntable">False where the garage's own plinth and turntable stand in the middle (two sets in one place flicker).</param>
    public static GameObject Build(bool turntable = true)
    {
        // Indoors: the "sky" is what the paint and the glossy floor reflect, so it carries the hall's colours.
        RenderSettings.skybox = HallSky();
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.09f, 0.1f, 0.12f);
        RenderSettings.fogStartDistance = 18f;
        RenderSettings.fogEndDistance = 75f;
        RenderSettings.ambientSkyColor = new Color(0.56f, 0.57f, 0.6f);
        RenderSettings.ambientGroundColor = new Color(0.24f, 0.24f, 0.26f);

        var root = new GameObject("Backdrop");
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(root.transform, false);
        cam.transform.position = new Vector3(0f, 2.2f, -8.5f);
        cam.transform.localEulerAngles = new Vector3(10f, 0f, 0f);
        cam.AddComponent<Camera>().fieldOfView = 50f;
        cam.AddComponent<FxaaEffect>();

        // the ceiling's light, steep and soft, so the car is shaded but nothing shines white
        var sun = new GameObject("Sun");
        sun.transform.SetParent(root.transform, false);
        sun.transform.localEulerAngles = new Vector3(62f, -35f, 0f);
        var key = sun.AddComponent<Light>();
        key.intensity = 0.7f;
        key.color = new Color(1f, 0.97f, 0.92f);

        if (turntable) ShowroomSet.Build(root);
        MenuShowroom.Build(root.transform);
        // one merged mesh per material: the hall is a few draw calls
        StaticBatching.Combine(root.transform);
        return root;
    }

    private static Material HallSky()
    {
        var m = new Material(Shader.Sky) { name = "Hall" };
        m.SetColor("_ZenithColor", new Color(0.78f, 0.78f, 0.8f));
        m.SetColor("_HorizonColor", new Color(0.3f, 0.32f, 0.36f));
        m.SetColor("_GroundColor", new Color(0.08f, 0.08f, 0.09f));
        m.SetFloat("_CloudCover", 0f);
        m.SetFloat("_SunSize", 0f);
        return m;
    }
}
