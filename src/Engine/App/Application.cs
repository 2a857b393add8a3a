namespace Vexa.Engine;

/// <summary>What the game asks of the application: quitting, opening an address, frame rate, focus.</summary>
public static class Application
{
    private static AppState A => Runtime.Current.App;

    public static int targetFrameRate { get => A.TargetFrameRate; set => A.TargetFrameRate = value; }
    /// <summary>1: frames wait for the display's refresh; 0: they do not.</summary>
    public static int vSyncCount { get => A.VSync ? 1 : 0; set => A.VSync = value > 0; }
    /// <summary>The display's refresh rate in Hz, 0 when unknown.</summary>
    public static int displayRefreshRate => A.DisplayRefreshRate;
    public static bool isFocused => A.IsFocused;
    public static bool isPlaying => true;
    public static bool isHeadless => A.IsHeadless;
    public static string persistentDataPath => A.DataFolder;

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit()
    {
        Debug.Log("Application quit requested");
        A.QuitRequested = true;
    }

    /// <summary>Opens a web address in the system browser; anything but http and https is refused.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"OpenURL refused: only http and https addresses are opened ({Sanitize(url)})");
            return false;
        }
        Debug.Log($"Opening {uri.AbsoluteUri}");
        A.Browser.Open(uri);
        return true;
    }

    private static string Sanitize(string s) => s.Length > 200 ? s[..200] + "…" : s;
}
