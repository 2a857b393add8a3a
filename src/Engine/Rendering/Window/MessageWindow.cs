using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vexa.Engine.Rendering;

/// <summary>
/// A small window that shows one message until the player closes it, presses a key or the time runs out. For
/// what must be said before (or instead of) the game: no runtime, scene or save is involved.
/// </summary>
public static class MessageWindow
{
    /// <summary>Shows the message; false when no window could be opened (no display).</summary>
    public static bool Show(string title, string message, float seconds, string? screenshotPath = null, IReadOnlyList<WindowIcon>? icons = null)
    {
        if (DisplayProbe.WhyNoDisplay() != null) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(760, 300, title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) return false;
        if (icons != null) WindowIcon.Apply(icons);
        try
        {
            Raylib.SetTargetFPS(30);
            // The interface's fonts, so a folder name in any script reads as it is.
            using var fonts = new FontLibrary();
            var lines = Wrap(fonts, message, 24, 680);
            double end = Raylib.GetTime() + seconds;
            bool shot = false;
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < end && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new RlColor(20, 24, 32, 255));
                Raylib.DrawRectangle(0, 0, 760, 6, new RlColor(255, 214, 102, 255));
                fonts.Draw(title, new Vector2(40, 36), 30, new RlColor(255, 214, 102, 255), bold: false);
                float y = 96;
                foreach (var line in lines)
                {
                    fonts.Draw(line, new Vector2(40, y), 24, RlColor.RayWhite, bold: false);
                    y += 32;
                }
                fonts.Draw("Press any key to close.", new Vector2(40, 250), 20, new RlColor(150, 160, 175, 255), bold: false);
                Raylib.EndDrawing();
                if (!shot && screenshotPath != null && Raylib.GetTime() > end - seconds + 0.5)
                {
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(image, Path.GetFullPath(screenshotPath));
                    Raylib.UnloadImage(image);
                    shot = true;
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return true;
    }

    private static List<string> Wrap(FontLibrary fonts, string text, float size, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && fonts.Measure(next, size, bold: false).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = next;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
