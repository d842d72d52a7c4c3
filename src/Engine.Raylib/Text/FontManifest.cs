using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Engine.Desktop.Text;

/// <summary>
/// The list of font assets in assets/fonts/fonts.yaml. Its order is also the fallback order: a
/// character missing from a font comes from the first other font of the list that has it.
/// </summary>
public sealed class FontManifest
{
    public List<FontManifestEntry> Fonts { get; set; } = [];

    /// <summary>Reads the manifest, or returns null after logging what is wrong and where.</summary>
    public static FontManifest? Read(string path, ILog log)
    {
        if (!System.IO.File.Exists(path))
        {
            log.Error($"Font list missing: {path}. Text will not be drawn.");
            return null;
        }
        var deserializer = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build();
        try
        {
            var manifest = deserializer.Deserialize<FontManifest?>(System.IO.File.ReadAllText(path)) ?? new FontManifest();
            manifest.Fonts.RemoveAll(entry => !IsUsable(entry, path, log));
            return manifest;
        }
        catch (YamlException e)
        {
            log.Error($"Font list {path} line {e.Start.Line}, column {e.Start.Column}: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
    }

    private static bool IsUsable(FontManifestEntry entry, string path, ILog log)
    {
        if (entry.Name is null || string.IsNullOrWhiteSpace(entry.File))
        {
            log.Error($"Font list {path}: the entry '{entry.Name ?? "(no name)"}' needs a name and a file; it is skipped.");
            return false;
        }
        return true;
    }
}
