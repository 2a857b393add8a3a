/*
 * Creates one "Settings" object, adds the setting components to it and returns them together, so
 * that a page builder can be given the component it needs, such as Kontroller for ControlsTab.
 */
using Vexa.Engine;
using Vexa.Game.Menus.Languages;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The setting components of a scene on one always-active object, so they apply the stored values as the scene starts.</summary>
internal sealed record SettingsComponents(GameObject Root, Grafik Grafik, Performans Performans, Kontroller Kontroller, DilSecimi Dil, SoundSettings Sound, KeyBindings Bindings, AccessSettings Access, DisplaySettings Display)
{
    /// <summary>
    /// Grafik finds its camera and effects on the given camera object. With a null trafficObject
    /// the traffic switch still stores and shows its value but has nothing to activate.
    /// </summary>
    public static SettingsComponents Build(GameObject camera, GameObject? trafficObject, string reloadScene = Vexa.Game.Platform.SceneLoading.Menu)
    {
        var root = new GameObject("Settings");
        root.AddComponent<Settings>();
        var grafik = root.AddComponent<Grafik>();
        grafik.Kamera = camera;
        grafik.TrafficObject = trafficObject;
        root.AddComponent<Vexa.Game.Platform.VehicleMobileControls>();
        var dil = root.AddComponent<DilSecimi>();
        dil.YuklenecekScene = reloadScene;
        return new SettingsComponents(root, grafik, root.AddComponent<Performans>(), root.AddComponent<Kontroller>(), dil, root.AddComponent<SoundSettings>(),
            root.AddComponent<KeyBindings>(), root.AddComponent<AccessSettings>(), root.AddComponent<DisplaySettings>());
    }
}
