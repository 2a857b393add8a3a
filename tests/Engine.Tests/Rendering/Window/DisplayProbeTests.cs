using System.Runtime.InteropServices;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering.Window;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":4711", "wayland-0", true)] // the X server is gone but a Wayland desktop can still take the window
    public void A_window_is_tried_only_where_a_display_is_named(string? x11, string? wayland, bool tried) =>
        Assert.Equal(tried, DisplayProbe.WhyNoDisplay(x11, wayland) == null);

    [Fact]
    public void An_X_display_that_does_not_answer_is_no_display()
    {
        // Without libX11 the probe cannot tell and leaves the judgement to the window.
        if (!NativeLibrary.TryLoad("libX11.so.6", out _)) return;
        var why = DisplayProbe.WhyNoDisplay(":4711", null);
        Assert.NotNull(why);
        Assert.Contains(":4711", why);
    }
}
