using System.Text.RegularExpressions;

namespace Vexa.Game.Tests.Rooms;

/// <summary>
/// Which rooms (top folders of src/Game) each room's sources name, through a <c>using</c>, a fully qualified
/// name or a name qualified from inside <c>Vexa.Game</c> (<c>Platform.Ui.SetActive</c>).
/// </summary>
internal sealed partial class RoomGraph
{
    /// <summary>Room → rooms it names → the files that name them.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, SortedSet<string>>> Edges => _edges;

    public IReadOnlyCollection<string> Rooms => _edges.Keys;

    private readonly Dictionary<string, Dictionary<string, SortedSet<string>>> _edges = [];

    public static RoomGraph Of(string gameDir) => FromSources(
        Directory.EnumerateFiles(gameDir, "*.cs", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(gameDir, p).Replace('\\', '/'))
            .Where(p => p.Contains('/') && !p.StartsWith("obj/") && !p.StartsWith("bin/"))
            .Select(p => (p, File.ReadAllText(Path.Combine(gameDir, p)))));

    /// <summary>Builds the graph from (path under src/Game, text) pairs; the first folder of a path is its room.</summary>
    public static RoomGraph FromSources(IEnumerable<(string Path, string Text)> sources)
    {
        var files = sources.Select(s => (s.Path, Room: s.Path[..s.Path.IndexOf('/')], Code: CodeOnly(s.Text))).ToList();
        var graph = new RoomGraph();
        foreach (var f in files) graph._edges.TryAdd(f.Room, []);
        // What a partly qualified name may start with: a namespace under a room, or a type declared in a room's own namespace.
        var namespaces = files.Select(f => Namespace().Match(f.Code)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToHashSet();
        var roomTypes = files.SelectMany(f => TypeDecl().Matches(f.Code).Select(m => (Ns: Namespace().Match(f.Code).Groups[1].Value, Type: m.Groups[1].Value)))
            .Select(t => t.Ns + "." + t.Type).ToHashSet();
        bool Known(string name) => namespaces.Any(n => n == name || n.StartsWith(name + ".")) || roomTypes.Contains(name);
        foreach (var (path, room, code) in files)
        {
            var named = FullName().Matches(code).Select(m => m.Groups[1].Value)
                .Concat(PartName().Matches(code).Where(m => Known("Vexa.Game." + m.Groups[1].Value + "." + m.Groups[2].Value)).Select(m => m.Groups[1].Value));
            foreach (var other in named.Where(n => n != room && graph._edges.ContainsKey(n)))
            {
                if (!graph._edges[room].TryGetValue(other, out var via)) graph._edges[room][other] = via = [];
                via.Add(path);
            }
        }
        return graph;
    }

    public bool DependsOn(string from, string to) => _edges.TryGetValue(from, out var e) && e.ContainsKey(to);

    /// <summary>A cycle of rooms (first room repeated at the end) once the given edges are left out, or null.</summary>
    public IReadOnlyList<string>? FindCycle(IReadOnlySet<(string From, string To)> leaveOut)
    {
        var state = new Dictionary<string, int>(); // 1 on the path, 2 done
        var path = new List<string>();
        List<string>? Visit(string r)
        {
            state[r] = 1;
            path.Add(r);
            foreach (var next in _edges[r].Keys.Where(n => !leaveOut.Contains((r, n))).Order())
            {
                if (state.GetValueOrDefault(next) == 1) return [.. path.SkipWhile(p => p != next), next];
                if (state.GetValueOrDefault(next) == 0 && Visit(next) is { } found) return found;
            }
            path.RemoveAt(path.Count - 1);
            state[r] = 2;
            return null;
        }
        foreach (var r in _edges.Keys.Order())
            if (state.GetValueOrDefault(r) == 0 && Visit(r) is { } cycle) return cycle;
        return null;
    }

    /// <summary>The source with comments and string literals blanked, so neither can name a room.</summary>
    private static string CodeOnly(string text) => Noise().Replace(text, m => m.Value.StartsWith('/') ? " " : "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""", RegexOptions.Singleline)]
    private static partial Regex Noise();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+([A-Za-z_]\w*)")]
    private static partial Regex TypeDecl();

    [GeneratedRegex(@"\bVexa\.Game\.([A-Z]\w*)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\.([A-Z]\w*)")]
    private static partial Regex PartName();
}
