namespace Vexa.Engine.Writing;

/// <summary>
/// Which font draws a codepoint: the bundled fonts first, then fonts of this computer found on demand (see
/// <see cref="SystemFonts"/>) and kept for the session. A codepoint no font has is remembered as such, so the
/// search runs once; it is then drawn as <see cref="Missing"/>.
/// </summary>
public sealed class FontFallback
{
    /// <summary>Drawn for a letter no font here has: a white square, which the bundled font has.</summary>
    public const int Missing = 0x25A1;

    private readonly List<FontFile> _faces;
    private readonly Func<int, IEnumerable<string>> _candidates;
    private readonly Dictionary<int, int> _faceOf = new();
    private readonly HashSet<string> _tried = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlySet<int>> _readButUnused = new(StringComparer.Ordinal);

    public FontFallback(IEnumerable<FontFile> bundled, Func<int, IEnumerable<string>>? candidates = null)
    {
        _faces = bundled.ToList();
        _candidates = candidates ?? SystemFonts.Candidates;
        foreach (var f in _faces) _tried.Add(f.Path);
    }

    /// <summary>The fonts in use, bundled first; an index of <see cref="FaceOf"/> points into it.</summary>
    public IReadOnlyList<FontFile> Faces => _faces;

    /// <summary>The index of the font that draws <paramref name="codepoint"/>, or -1 when none here can.</summary>
    public int FaceOf(int codepoint)
    {
        if (_faceOf.TryGetValue(codepoint, out int known)) return known;
        int face = _faces.FindIndex(f => f.Covers.Contains(codepoint));
        if (face < 0 && !char.IsWhiteSpace((char)Math.Min(codepoint, 0xFFFF))) face = Search(codepoint);
        _faceOf[codepoint] = face;
        return face;
    }

    private int Search(int codepoint)
    {
        // Fonts read before that lacked an earlier letter may have this one; only their coverage was kept.
        foreach (var (path, covers) in _readButUnused)
            if (covers.Contains(codepoint)) return Use(path, codepoint);
        foreach (var path in _candidates(codepoint))
        {
            if (!_tried.Add(path) || FontFile.TryLoad(path) is not { } file) continue;
            if (file.Covers.Contains(codepoint))
            {
                _faces.Add(file);
                return _faces.Count - 1;
            }
            _readButUnused[path] = file.Covers;
        }
        return -1;
    }

    private int Use(string path, int codepoint)
    {
        _readButUnused.Remove(path);
        if (FontFile.TryLoad(path) is not { } file || !file.Covers.Contains(codepoint)) return -1;
        _faces.Add(file);
        return _faces.Count - 1;
    }
}
