using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Menus.SettingsMenu;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The 3D world behind the menus: a showroom hall with its lights and glossy floor, an evening sun and a turntable.</summary>
internal static class MenuBackdrop
{
    /// <param name="turntable">False where the garage's own plinth and turntable stand in the middle (two sets in one place flicker).</param>
    public static GameObject Build(bool turntable = true)
    {
        RenderSettings.skybox = SkyMaterials.Day();
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.74f, 0.84f, 0.94f);
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 140f;
        RenderSettings.ambientSkyColor = new Color(0.55f, 0.65f, 0.8f);
        RenderSettings.ambientGroundColor = new Color(0.3f, 0.28f, 0.26f);

        var root = new GameObject("Backdrop");
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(root.transform, false);
        cam.transform.position = new Vector3(0f, 2.2f, -8.5f);
        cam.transform.localEulerAngles = new Vector3(10f, 0f, 0f);
        cam.AddComponent<Camera>().fieldOfView = 50f;
        cam.AddComponent<FxaaEffect>();

        var sun = new GameObject("Sun");
        sun.transform.SetParent(root.transform, false);
        sun.transform.localEulerAngles = new Vector3(40f, -35f, 0f);
        sun.AddComponent<Light>().intensity = 1.1f;

        Solid(root, "Ground", MeshFactory.Plane(400f, 400f, 1, 1, 0.25f), Lit(new Color(0.32f, 0.34f, 0.36f), ProceduralTextures.NoiseTexture(new Color(0.8f, 0.8f, 0.8f), Color.white)), Vector3.Zero);
        if (turntable)
        {
            Solid(root, "Turntable", MeshFactory.Cylinder(3.4f, 0.2f, 48), Lit(new Color(0.16f, 0.17f, 0.2f), null), new Vector3(0f, 0.1f, 0f));
            Solid(root, "TurntableRing", MeshFactory.Cylinder(3.6f, 0.12f, 48), Lit(new Color(1f, 0.55f, 0.1f), null), new Vector3(0f, 0.06f, 0f));
        }
        MenuShowroom.Build(root.transform);
        // one merged mesh per material: the hall is a few draw calls
        StaticBatching.Combine(root.transform);
        return root;
    }

    private static Material Lit(Color c, Texture? tex)
    {
        var m = new Material(Shader.Lit) { color = c };
        if (tex != null) m.mainTexture = tex;
        return m;
    }

    private static void Solid(GameObject parent, string name, Mesh mesh, Material mat, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
    }
}
