/*
 * Turns a codepoint into an ordered list of font paths. Candidates asks FromFontconfig first,
 * except on Windows and macOS, and walks the folders through InFolders when that gives null;
 * either list then passes through Likeliest, which filters by extension, removes repeats and sorts
 * by Rank. The shared _fontconfig flag remembers a failed start of fc-list, so later calls go
 * straight to the folders.
 */
using System.Diagnostics;

namespace Vexa.Engine.Writing;

/// <summary>
/// Font files of this computer that may have a glyph for a codepoint: on Linux fontconfig's own answer
/// (<c>fc-list :charset=…</c>), elsewhere (or without fontconfig) every font in the usual font folders.
/// The likeliest come first: plain sans-serif faces before bold, italic, monospaced or serif ones.
/// </summary>
public static class SystemFonts
{
    /// <summary>
    /// Compared with a lowercased extension, so entries must be lowercase and keep the dot.
    /// </summary>
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];
    /// <summary>
    /// Null until fc-list is first tried; only false changes anything, as it stops further tries.
    /// </summary>
    private static bool? _fontconfig;

    public static IEnumerable<string> Candidates(int codepoint)
    {
        // Only null leads to the folders: an empty answer from fontconfig stays empty.
        var files = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : FromFontconfig(codepoint);
        return Likeliest(files ?? InFolders());
    }

    /// <summary>Plain sans-serif faces first; within a kind, the order given.</summary>
    public static IEnumerable<string> Likeliest(IEnumerable<string> files) =>
        files.Where(f => Extensions.Contains(System.IO.Path.GetExtension(f).ToLowerInvariant()))
            .Distinct()
            .OrderBy(Rank);

    /// <summary>
    /// Lower comes first: a style word adds 2, a missing "Sans" adds 1. So DejaVuSans gets 0, Arial
    /// 1, DejaVuSans-Bold 2 and NotoSerif-Bold 3. OrderBy is stable, which keeps equal ranks in the
    /// order given.
    /// </summary>
    private static int Rank(string file)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(file);
        bool styled = new[] { "Bold", "Italic", "Oblique", "Light", "Thin", "Black", "Mono", "Serif", "Condensed" }
            .Any(w => name.Contains(w, StringComparison.OrdinalIgnoreCase));
        bool sans = name.Contains("Sans", StringComparison.OrdinalIgnoreCase);
        return (styled ? 2 : 0) + (sans ? 0 : 1);
    }

    private static List<string>? FromFontconfig(int codepoint)
    {
        if (_fontconfig == false) return null;
        try
        {
            var psi = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("--format");
            psi.ArgumentList.Add("%{file}\n");
            // The codepoint goes in as hexadecimal: 8364 becomes :charset=20ac.
            psi.ArgumentList.Add($":charset={codepoint:x}");
            using var p = Process.Start(psi)!;
            // Read before waiting: fc-list could otherwise block on a full pipe and not exit.
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            _fontconfig = true;
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _fontconfig = false; // no fontconfig here: the folders are read instead
            return null;
        }
    }

    /// <summary>The platform's font folders, the user's own first.</summary>
    public static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return System.IO.Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/System/Library/Fonts";
            yield return "/System/Library/Fonts/Supplemental";
        }
        else
        {
            yield return System.IO.Path.Combine(home, ".local", "share", "fonts");
            yield return System.IO.Path.Combine(home, ".fonts");
            yield return "/usr/local/share/fonts";
            yield return "/usr/share/fonts";
        }
    }

    private static IEnumerable<string> InFolders()
    {
        foreach (var folder in Folders())
        {
            if (!Directory.Exists(folder)) continue;
            IEnumerable<string> files;
            // ToList makes the whole walk happen inside the try; a lazy listing would throw later,
            // in the loop below. A folder that fails is skipped.
            try { files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToList(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (var f in files) yield return f;
        }
    }
}
