using System.Text;

namespace Vexa.Engine;

/// <summary>
/// SQLite's file: URI of a path. Every byte but the plain ones is percent-encoded, so a folder whose name holds
/// '%', '?', '#' or any non-ASCII letter names itself and nothing else (System.Uri leaves an existing "%20" alone).
/// </summary>
internal static class SaveFileUri
{
    public static string Of(string path, string query)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (OperatingSystem.IsWindows()) full = "/" + full.Replace('\\', '/');
        var sb = new StringBuilder("file:");
        foreach (byte b in Encoding.UTF8.GetBytes(full))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '/' or '-' or '.' or '_' or '~' or ':') sb.Append(c);
            else sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.Append('?').Append(query).ToString();
    }
}
