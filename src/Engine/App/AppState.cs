using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>Opens addresses in the browser; the host decides how (or a test records them).</summary>
public interface IBrowser
{
    void Open(Uri uri);
}

/// <summary>Starts the desktop's browser with the address as a single argument (no shell involved).</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri uri)
    {
        try
        {
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Could not open the browser: {e.Message}");
        }
    }
}

/// <summary>Application-level state of one runtime.</summary>
public sealed class AppState
{
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>Frames wait for the display's refresh (vertical sync).</summary>
    public bool VSync { get; set; }
    /// <summary>The display's refresh rate in Hz as the window reports it; 0 when unknown (headless).</summary>
    public int DisplayRefreshRate { get; set; }
    public bool IsFocused { get; internal set; } = true;
    public bool IsPaused { get; internal set; }
    public bool IsHeadless { get; init; } = true;
    public bool QuitRequested { get; set; }
    public string DataFolder { get; init; } = "";
    public IBrowser Browser { get; set; } = new SystemBrowser();

    /// <summary>A message for the player shown on screen at start (a save moved aside, say).</summary>
    public List<string> Notices { get; } = new();
}
