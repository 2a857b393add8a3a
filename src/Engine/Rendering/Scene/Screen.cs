namespace Vexa.Engine.Rendering;

/// <summary>The size of the screen in pixels: the window's, or a chosen size when headless (tests, scripts).</summary>
public static class Screen
{
    public static int width => Size.Width;
    public static int height => Size.Height;

    /// <summary>Sets the size used while no window exists.</summary>
    public static void SetHeadlessSize(int w, int h) => Headless(Runtime.Current).Set(w, h);

    private static HeadlessScreen Headless(Runtime rt) => rt.Services.Get<HeadlessScreen>() ?? rt.Services.Add(new HeadlessScreen());

    private static (int Width, int Height) Size
    {
        get
        {
            var rt = Runtime.Current;
            if (rt.Services.Get<GameWindow>() is { } win) return (win.Width, win.Height);
            var hs = Headless(rt);
            return (hs.Width, hs.Height);
        }
    }
}

/// <summary>The screen size the headless runtime pretends to have.</summary>
public sealed class HeadlessScreen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public void Set(int w, int h)
    {
        Width = Math.Max(1, w);
        Height = Math.Max(1, h);
    }
}
