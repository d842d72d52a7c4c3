namespace Engine.Desktop.Text;

/// <summary>
/// The font assets the game ships, by name, loaded once from the asset root (fonts/fonts.yaml and
/// the files it lists). "" is the default font; a name that is not listed, or whose file is missing,
/// draws with the default font. Every problem is logged once with the file path.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Where the font list lives, relative to the asset root.</summary>
    public const string ManifestPath = "fonts/fonts.yaml";

    private readonly Dictionary<string, (FontFace? Main, FontFace? Kana)> _fonts = [];
    private readonly List<string> _names = [];
    private readonly HashSet<string> _reportedNames = [];
    private readonly string _root;
    private readonly ILog _log;

    private FontLibrary(string root, ILog log)
    {
        _root = root;
        _log = log;
    }

    /// <summary>The font asset names in fallback order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Loads every font the list names; never throws for missing or broken files.</summary>
    public static FontLibrary Load(string assetRoot, ILog log)
    {
        var library = new FontLibrary(assetRoot, log);
        if (!AssetPath.TryResolve(assetRoot, ManifestPath, out var manifestPath)) return library;
        var manifest = FontManifest.Read(manifestPath, log);
        foreach (var entry in manifest?.Fonts ?? [])
        {
            if (library._fonts.ContainsKey(entry.Name!))
            {
                log.Error($"Font list {manifestPath}: the name '{entry.Name}' is listed twice; the first entry is used.");
                continue;
            }
            var main = library.LoadFile(entry.File!, entry.Face);
            var kana = entry.KanaFile is null ? null : library.LoadFile(entry.KanaFile, entry.Face);
            library._fonts[entry.Name!] = (main, kana ?? main);
            library._names.Add(entry.Name!);
        }
        return library;
    }

    /// <summary>
    /// The face that draws <paramref name="name"/>; <paramref name="kana"/> asks for the Japanese
    /// forms where the font has them. Null only when no font at all could be loaded.
    /// </summary>
    public FontFace? Face(string name, bool kana = false)
    {
        if (_fonts.TryGetValue(name, out var font) && font.Main is not null) return kana ? font.Kana : font.Main;
        if (_reportedNames.Add(name) && name.Length > 0)
            _log.Warning($"Font '{name}' is not in {ManifestPath} or did not load; the default font draws it.");
        if (_fonts.TryGetValue("", out var fallback) && fallback.Main is not null) return kana ? fallback.Kana : fallback.Main;
        return _fonts.Values.Select(f => f.Main).FirstOrDefault(f => f is not null);
    }

    /// <summary>Whether every file of the font asset has the character (false for an unknown name).</summary>
    public bool Covers(string name, int codepoint) =>
        _fonts.TryGetValue(name, out var font) && font.Main is not null && font.Kana is not null
        && font.Main.HasGlyph(codepoint) && font.Kana.HasGlyph(codepoint);

    /// <summary>Frees the faces; rasterizers built on this library must not be used afterwards.</summary>
    public void Dispose()
    {
        foreach (var face in _fonts.Values.SelectMany(f => new[] { f.Main, f.Kana }).Distinct())
            face?.Dispose();
        _fonts.Clear();
    }

    private FontFace? LoadFile(string file, int index)
    {
        var relative = "fonts/" + file;
        if (!AssetPath.TryResolve(_root, relative, out var full))
        {
            _log.Error($"Font file '{file}' in {ManifestPath} is refused: it must stay inside the fonts folder.");
            return null;
        }
        if (!File.Exists(full))
        {
            _log.Error($"Font file missing: {full} (listed in {ManifestPath}).");
            return null;
        }
        var face = FontFace.Load(full, index, out var error);
        if (face is null) _log.Error($"Font file {full} cannot be used: {error}.");
        return face;
    }
}
