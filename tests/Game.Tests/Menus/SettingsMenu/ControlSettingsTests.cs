/*
 * Checks that the control-mode page marks and stores the chosen mode and passes it to the touch
 * controls in the scene. The constructor hands the fixture a scene builder, and the tests write
 * stored values and the tilt sensor flag before they call Load. K and Touch look their components
 * up afresh at each use, so they are only of use once the scene is loaded.
 */
using Vexa.Engine;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu;

/// <summary>The control-mode settings and their call into the touch controls.</summary>
public sealed class ControlSettingsTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public ControlSettingsTests() => _f.Scene("Scene", _ =>
    {
        var k = new GameObject("Controls").AddComponent<Kontroller>();
        k.NormalKontrolSecili = new GameObject("Normal");
        k.DireksiyonKontrolSecili = new GameObject("Wheel");
        k.SensorKontrolSecili = new GameObject("Tilt");
        new GameObject("Canvas").AddComponent<TouchControls>();
    });

    public void Dispose() => _f.Dispose();

    private static Kontroller K => GameObject.FindObjectOfType<Kontroller>()!;
    private static TouchControls Touch => GameObject.FindObjectOfType<TouchControls>()!;
    /// <summary>
    /// The digits stand for the normal, wheel and tilt markers in that order, so "010" means that
    /// only the wheel marker is active.
    /// </summary>
    private static string Markers() => string.Concat(new[] { K.NormalKontrolSecili, K.DireksiyonKontrolSecili, K.SensorKontrolSecili }.Select(m => m!.activeSelf ? '1' : '0'));

    /// <summary>
    /// For 0 and 4 no mode matches, so all three markers stay active as the scene built them.
    /// </summary>
    [Theory]
    [InlineData(1, true, "100")]
    [InlineData(2, true, "010")]
    [InlineData(3, true, "001")]
    [InlineData(3, false, "100")] // tilt stored on a machine without a sensor: the buttons play, the save keeps 3
    [InlineData(0, true, "111")]
    [InlineData(4, true, "111")]
    public void Markers_follow_the_stored_mode(int stored, bool tiltSensor, string expected)
    {
        _f.Runtime.Input.HasTiltSensor = tiltSensor;
        _f.Prefs.SetInt(PrefKeys.Kontrol, stored);
        _f.Load("Scene");
        Assert.Equal(expected, Markers());
        Assert.Equal(stored, _f.Prefs.GetInt(PrefKeys.Kontrol));
    }

    [Theory]
    [InlineData("DokunmatikKontrol1", 1, "100", MobileControlMode.TouchScreen)]
    [InlineData("DireksiyonKontrol2", 2, "010", MobileControlMode.SteeringWheel)]
    [InlineData("SensorKontol3", 3, "001", MobileControlMode.Gyro)]
    public void Handlers_store_mark_and_switch_the_controls(string handler, int stored, string markers, MobileControlMode mode)
    {
        _f.Load("Scene");
        // The handler is found by its name at run time, so renaming one breaks this test without a
        // compile error.
        typeof(Kontroller).GetMethod(handler)!.Invoke(K, null);
        Assert.Equal(stored, _f.Prefs.GetInt(PrefKeys.Kontrol));
        Assert.Equal(markers, Markers());
        // A single entry also shows that loading the scene with no stored mode switched nothing.
        Assert.Equal([mode], Touch.Modes);
    }

    /// <summary>
    /// These indexes are not the stored numbers: index 1 is Gyro here, while a stored 1 means the
    /// normal buttons.
    /// </summary>
    [Theory]
    [InlineData(0, MobileControlMode.TouchScreen)]
    [InlineData(1, MobileControlMode.Gyro)]
    [InlineData(2, MobileControlMode.SteeringWheel)]
    [InlineData(3, MobileControlMode.Joystick)]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void In_game_switch_stores_nothing(int index, MobileControlMode? mode)
    {
        _f.Load("Scene");
        K.UpdateControlInGame(index);
        Assert.Equal(mode is { } m ? [m] : [], Touch.Modes);
        Assert.False(_f.Prefs.HasKey(PrefKeys.Kontrol));
    }

    [Fact]
    public void Handlers_work_without_touch_controls_in_the_scene()
    {
        _f.Load("Scene");
        GameObject.Destroy(Touch.gameObject);
        // The frame gives the destruction time to take effect before the handler runs.
        _f.Frames(1);
        K.SensorKontol3();
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.Kontrol));
    }

    /// <summary>Records the layouts it is switched to.</summary>
    public sealed class TouchControls : Behaviour, IMobileControls
    {
        public List<MobileControlMode> Modes = new();
        public void SetMobileController(MobileControlMode mode) => Modes.Add(mode);
    }
}
