/*
 * Turns script text into commands and stops at the first bad line with an exception that names its
 * 1-based number. Parse checks the verb and the numeric arguments, so those mistakes surface
 * before anything runs, while a wrong scene, type or key name only shows when the line executes.
 * RestAfter serves commands that end in free text: it cuts words off Rest, which keeps the inner
 * spaces that Args loses.
 */
namespace Vexa.Engine.Scripting;

/// <summary>Reads a scenario script: one command per line, '#' starts a comment, blank lines are skipped.</summary>
public static class ScenarioParser
{
    /// <summary>
    /// A verb listed here is accepted without asking `added`, so it also needs a case in
    /// ScenarioRunner.Execute, or it drops to the default branch there.
    /// </summary>
    public static readonly IReadOnlySet<string> Verbs = new HashSet<string>
    {
        "load", "expect-scene", "wait-scene", "frames", "wait", "wait-real", "press", "call", "show", "hide",
        "expect-active", "expect-inactive", "expect-enabled", "expect-disabled", "expect-field", "expect-text",
        "set-pref", "expect-pref", "expect-no-pref", "expect-log", "key", "hold", "pad", "screenshot", "background", "foreground",
        "type", "expect-on-top", "expect-layout",
    };

    /// <summary>The lines of <paramref name="text"/>; <paramref name="added"/> says which commands beyond the built-in ones are known.</summary>
    public static List<ScenarioCommand> Parse(string text, Func<string, bool>? added = null)
    {
        var list = new List<ScenarioCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var verbEnd = line.IndexOfAny(new[] { ' ', '\t' });
            var verb = verbEnd < 0 ? line : line[..verbEnd];
            var rest = verbEnd < 0 ? "" : line[(verbEnd + 1)..].Trim();
            if (!Verbs.Contains(verb) && added?.Invoke(verb) != true) throw new ScenarioException($"line {i + 1}: unknown command '{verb}'");
            var args = rest.Length == 0 ? Array.Empty<string>() : rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var command = new ScenarioCommand(i + 1, verb, args, rest, line);
            try
            {
                ScenarioLimits.Check(command);
            }
            catch (ScenarioException e)
            {
                throw new ScenarioException($"line {i + 1}: {line}: {e.Message}");
            }
            list.Add(command);
        }
        return list;
    }

    /// <summary>The text after the first <paramref name="skip"/> words, without surrounding double quotes.</summary>
    public static string RestAfter(ScenarioCommand c, int skip)
    {
        var s = c.Rest;
        for (int i = 0; i < skip; i++)
        {
            s = s.TrimStart();
            int sp = s.IndexOfAny(new[] { ' ', '\t' });
            // Only one separator goes here; TrimStart on the next pass or the final Trim removes
            // further ones.
            s = sp < 0 ? "" : s[(sp + 1)..];
        }
        s = s.Trim();
        // One outer pair of quotes is dropped, so `""` gives an empty text and a lone quote stays.
        if (s.Length >= 2 && s[0] == '"' && s[^1] == '"') s = s[1..^1];
        return s;
    }
}
