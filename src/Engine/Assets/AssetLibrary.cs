using System.Text;

namespace Engine;

/// <summary>
/// Loads and caches the data that ships beside the program: pictures, sounds, text resources and any
/// other kind registered with <see cref="RegisterLoader{T}"/> (animation clips, object templates).
/// Every path is relative to the asset root and confined to it. A missing or broken asset is logged
/// once with its path and reads as absent.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<(Type, string), object?> _cache = [];
    private readonly Dictionary<Type, Func<string, string, object?>> _loaders = [];
    private readonly ILog _log;

    public AssetLibrary(string root, ILog log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        RegisterLoader(LoadSprite);
        RegisterLoader(LoadAudioClip);
        RegisterLoader((path, full) => ClipFileReader.Load(path, full, _log));
    }

    public string Root { get; }

    public bool TryResolve(string path, out string fullPath) => AssetPath.TryResolve(Root, path, out fullPath);

    /// <summary>
    /// Registers how to load one kind of asset. The loader gets the asset path and the resolved file
    /// and returns null (after logging) when the file cannot be used.
    /// </summary>
    public void RegisterLoader<T>(Func<string, string, T?> loader) where T : class =>
        _loaders[typeof(T)] = (path, full) => loader(path, full);

    /// <summary>The asset of the kind at the path (with extension), or null when it is missing or broken.</summary>
    public T? Get<T>(string path) where T : class => (T?)Get(typeof(T), path);

    /// <summary>The asset of a registered kind at the path, or null when it is missing or broken.</summary>
    public object? Get(Type type, string path)
    {
        var key = (type, path);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        object? result = null;
        if (!_loaders.TryGetValue(type, out var loader))
            _log.Error($"No loader for {type.Name} assets (asked for '{path}').");
        else if (!TryResolve(path, out var full))
            _log.Error($"Refused asset path '{path}': it must stay inside {Root}.");
        else if (!File.Exists(full))
            _log.Error($"Missing asset '{path}' ({full}).");
        else
            result = loader(path, full);
        _cache[key] = result;
        return result;
    }

    /// <summary>True when assets of the kind can be loaded (a loader is registered for it).</summary>
    public bool CanLoad(Type type) => _loaders.ContainsKey(type);

    public bool Exists(string path) => TryResolve(path, out var full) && File.Exists(full);

    /// <summary>
    /// A text resource by its path without extension ("Localization/EN/EN" reads
    /// Localization/EN/EN.txt) as UTF-8, or null when it is missing, refused or not valid UTF-8.
    /// </summary>
    public string? LoadText(string resourcePath)
    {
        var key = (typeof(string), resourcePath);
        if (_cache.TryGetValue(key, out var cached)) return (string?)cached;
        string? text = null;
        if (!TryResolve(resourcePath + ".txt", out var full))
            _log.Error($"Refused text resource path '{resourcePath}': it must stay inside {Root}.");
        else if (File.Exists(full))
        {
            try { text = new UTF8Encoding(false, true).GetString(File.ReadAllBytes(full)); }
            catch (Exception e) when (e is DecoderFallbackException or IOException)
            {
                _log.Error($"Text resource '{resourcePath}' ({full}) is not readable UTF-8: {e.Message}");
            }
        }
        _cache[key] = text;
        return text;
    }

    private SpriteAsset? LoadSprite(string path, string full)
    {
        var refusals = SvgReferences.Check(Root, full);
        if (refusals.Count > 0)
        {
            _log.Error($"Picture '{path}' ({full}) is refused: line {refusals[0].Line}: {refusals[0].Reason}.");
            return null;
        }
        if (SpriteAsset.TryReadSize(full, out var w, out var h, out var error)) return new SpriteAsset(path, full, w, h);
        _log.Error($"Picture '{path}' ({full}) cannot be used: {error}.");
        return null;
    }

    private AudioClipAsset? LoadAudioClip(string path, string full)
    {
        if (AudioClipAsset.TryReadLength(full, out var seconds, out var error)) return new AudioClipAsset(path, full, seconds);
        _log.Error($"Sound '{path}' ({full}) cannot be used: {error}.");
        return null;
    }
}
