using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.State;

/// <summary>The accessibility switch that turns off camera shake, motion blur and screen flashes; off until turned on.</summary>
public static class CalmViewSetting
{
    public static bool On
    {
        get => PlayerPrefs.GetInt(PrefKeys.CalmView) == 1;
        set
        {
            PlayerPrefs.SetInt(PrefKeys.CalmView, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>Hands the switch to the chase camera and the blur pass; called as a scene starts and on every change.</summary>
    public static void Apply()
    {
        VehicleSettings.cameraShake = !On;
        if (On) RenderSettings.postProcessing.motionBlur = false;
    }
}
