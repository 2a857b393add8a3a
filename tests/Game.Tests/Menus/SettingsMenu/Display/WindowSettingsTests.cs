using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu.Display;

/// <summary>The window's mode, place and size: remembered, restored sanely, switched by the settings and Alt+Enter.</summary>
public sealed class WindowSettingsTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A window on a desktop of the given monitors, doing what it is asked.</summary>
    private sealed class FakeDisplay(params MonitorArea[] monitors) : IDisplay
    {
        public WindowMode Mode { get; private set; }
        public (int X, int Y) Position { get; set; } = (100, 100);
        public (int Width, int Height) Size { get; set; } = (1280, 720);
        public IReadOnlyList<MonitorArea> Monitors => monitors;
        public int CurrentMonitor => 0;

        public void SetMode(WindowMode mode)
        {
            Mode = mode;
            if (mode != WindowMode.Windowed) (Position, Size) = ((monitors[0].X, monitors[0].Y), (monitors[0].Width, monitors[0].Height));
        }

        public void Place(int x, int y, int width, int height)
        {
            if (Mode == WindowMode.Windowed) (Position, Size) = ((x, y), (width, height));
        }
    }

    private static readonly MonitorArea FullHd = new(0, 0, 1920, 1080);

    private FakeDisplay Window(params MonitorArea[] monitors) => _f.Runtime.Services.Add(new FakeDisplay(monitors.Length > 0 ? monitors : [FullHd]));

    [Theory]
    // stored text -> the placement restored on one 1920x1080 monitor
    [InlineData("200,150,1600,900", 200, 150, 1600, 900)]
    [InlineData("5000,300,1280,720", 320, 180, 1280, 720)]   // a monitor that was unplugged
    [InlineData("-1250,300,1280,720", 320, 180, 1280, 720)]  // off the left edge, title bar and all
    [InlineData("100,-600,1280,720", 320, 180, 1280, 720)]   // above the top
    [InlineData("0,0,9000,9000", 0, 0, 1920, 1080)]          // larger than any monitor
    [InlineData("300,200,100,100", 300, 200, 640, 480)]      // too small to use
    [InlineData("garbage", 100, 100, 1280, 720)]             // damaged: the window stays as opened
    [InlineData("1,2,3", 100, 100, 1280, 720)]
    [InlineData("1,2,0,720", 100, 100, 1280, 720)]
    public void A_stored_place_is_restored_and_a_damaged_or_unreachable_one_falls_back(string stored, int x, int y, int w, int h)
    {
        _f.Prefs.SetString(PrefKeys.WindowPlacement, stored);
        var d = Window();
        WindowSettings.Restore(keepSize: false, keepMode: false);
        Assert.Equal((x, y), d.Position);
        Assert.Equal((w, h), d.Size);
        Assert.Equal(stored, _f.Prefs.GetString(PrefKeys.WindowPlacement)); // reading never rewrites the save
    }

    [Fact]
    public void A_place_on_a_second_monitor_stays_there()
    {
        _f.Prefs.SetString(PrefKeys.WindowPlacement, "2200,100,1280,720");
        var d = Window(FullHd, new MonitorArea(1920, 0, 2560, 1440));
        WindowSettings.Restore(keepSize: false, keepMode: false);
        Assert.Equal((2200, 100), d.Position);
    }

    [Fact]
    public void The_mode_and_the_windowed_place_survive_a_restart_and_full_screen_keeps_the_windowed_place()
    {
        var d = Window();
        d.Position = (250, 120);
        d.Size = (1600, 900);
        WindowSettings.SetMode(WindowMode.Fullscreen);
        Assert.Equal(WindowMode.Fullscreen, d.Mode);
        WindowSettings.Remember(); // the game closing in full screen
        Assert.Equal((int)WindowMode.Fullscreen, _f.Prefs.GetInt(PrefKeys.WindowMode));
        Assert.Equal("250,120,1600,900", _f.Prefs.GetString(PrefKeys.WindowPlacement));

        var next = Window(); // the next start opens a window, then restores
        Assert.Equal((1600, 900), WindowSettings.OpeningSize((1280, 720)));
        WindowSettings.Restore(keepSize: false, keepMode: false);
        Assert.Equal(WindowMode.Fullscreen, next.Mode);
        WindowSettings.SetMode(WindowMode.Windowed);
        Assert.Equal(((250, 120), (1600, 900)), (next.Position, next.Size));
    }

    [Fact]
    public void Alt_enter_goes_full_screen_from_a_window_and_back_to_a_window_from_either_full_mode()
    {
        var d = Window();
        WindowSettings.ToggleFullscreen();
        Assert.Equal(WindowMode.Fullscreen, d.Mode);
        WindowSettings.ToggleFullscreen();
        Assert.Equal(WindowMode.Windowed, d.Mode);
        WindowSettings.SetMode(WindowMode.Borderless);
        WindowSettings.ToggleFullscreen();
        Assert.Equal(WindowMode.Windowed, d.Mode);
        Assert.Equal((int)WindowMode.Windowed, _f.Prefs.GetInt(PrefKeys.WindowMode));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_damaged_stored_mode_opens_a_window(int stored)
    {
        _f.Prefs.SetInt(PrefKeys.WindowMode, stored);
        var d = Window();
        WindowSettings.Restore(keepSize: false, keepMode: false);
        Assert.Equal(WindowMode.Windowed, d.Mode);
    }

    [Fact]
    public void The_resolutions_fit_the_monitor_and_stepping_resizes_the_window_about_its_centre()
    {
        var list = Resolutions.For(FullHd, (1280, 720));
        Assert.Equal((1024, 768), list[0]);
        Assert.Equal((1920, 1080), list[^1]); // the monitor's own, nothing larger
        Assert.DoesNotContain((2560, 1080), list);
        Assert.Contains((1300, 700), Resolutions.For(FullHd, (1300, 700))); // a size dragged by hand is offered too
        Assert.Equal((3840, 2160), Resolutions.For(null, (1280, 720))[^1]); // headless: the usual sizes

        var d = Window();
        d.Position = (320, 180);
        var page = new GameObject("Settings").AddComponent<DisplaySettings>();
        page.NextResolution();
        Assert.Equal((1280, 800), d.Size);
        Assert.Equal((320, 140), d.Position);
        Assert.Equal("320,140,1280,800", _f.Prefs.GetString(PrefKeys.WindowPlacement));
        for (int i = 0; i < 20; i++) page.NextResolution();
        Assert.Equal((1920, 1080), d.Size); // held at the end of the list
        Assert.Equal((0, 0), d.Position);
    }
}
