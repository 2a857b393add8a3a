/*
 * Checks the calm view switch against the three effects it governs. A scene builder creates the
 * settings, camera and crash flash, the switch is thrown in the calm case, and then a shake and a
 * flash are fired. After one frame the static vehicle and render settings and the flash's own
 * parts are read.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
using Vexa.Game.Tests.Menus;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Tests.Driving.Hud;

/// <summary>The calm view switch: no camera shake, no motion blur, no red crash flash (the caption stays); off again, all come back.</summary>
public sealed class CalmViewTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_switch_takes_shake_blur_and_flash_away(bool calm)
    {
        // Filled in by the scene builder when Load runs, hence nullable until then.
        ChaseCamera? camera = null;
        ImpactFlash? flash = null;
        _f.Scene("Scene", _ =>
        {
            var settings = new GameObject("Settings").AddComponent<AccessSettings>();
            camera = new GameObject("Camera").AddComponent<ChaseCamera>();
            camera.gameObject.AddComponent<PostProcessLayer>();
            flash = new GameObject("Hud").AddComponent<ImpactFlash>();
            flash.edges = [new GameObject("Edge").AddComponent<Image>()];
            flash.frame = new GameObject("Frame");
        });
        _f.Load("Scene");
        if (calm) GameObject.FindObjectOfType<AccessSettings>()!.TriggerCalmView();
        Assert.Equal(calm ? 1 : 0, _f.Prefs.GetInt(PrefKeys.CalmView));

        // Both effects are fired after the switch, so the calm case tests that new ones are held
        // back.
        camera!.Shake(1f);
        flash!.Flash(1f);
        _f.Frames(1);
        Assert.Equal(!calm, VehicleSettings.cameraShake); // the chase camera's Shake does nothing without it
        Assert.Equal(!calm, RenderSettings.postProcessing.motionBlur);
        Assert.True(flash.frame!.activeSelf); // the CRASH! caption shows either way
        // Works both ways: calm needs alpha exactly 0, and the normal case needs a visible edge.
        Assert.Equal(calm, flash.edges[0].color.a == 0f);

        if (!calm) return;
        // The same call toggles, so a second one turns calm view off.
        GameObject.FindObjectOfType<AccessSettings>()!.TriggerCalmView();
        Assert.True(RenderSettings.postProcessing.motionBlur);
        Assert.True(VehicleSettings.cameraShake);
    }
}
