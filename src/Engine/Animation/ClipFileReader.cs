using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// Reads a clip file (docs/clip-format.md) into an <see cref="AnimationClip"/> named after the file
/// ("Clips/Leaf.clip.yaml" is "Leaf"). Every problem found is reported with the file and line, and a
/// file with any problem reads as absent.
/// </summary>
public static class ClipFileReader
{
    public const string Extension = ".clip.yaml";

    /// <summary>Loads the clip file at <paramref name="fullPath"/>; <paramref name="assetPath"/> names it in messages.</summary>
    public static AnimationClip? Load(string assetPath, string fullPath, ILog log)
    {
        string text;
        try { text = File.ReadAllText(fullPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Clip '{assetPath}' ({fullPath}) cannot be read: {e.Message}");
            return null;
        }
        return Parse(NameOf(assetPath), text, assetPath, log);
    }

    /// <summary>The clip name for a path: the file name without the clip extension.</summary>
    public static string NameOf(string assetPath)
    {
        var file = assetPath.Replace('\\', '/');
        file = file[(file.LastIndexOf('/') + 1)..];
        return file.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? file[..^Extension.Length] : Path.GetFileNameWithoutExtension(file);
    }

    /// <summary>Parses clip text; <paramref name="source"/> names the file in messages.</summary>
    public static AnimationClip? Parse(string name, string text, string source, ILog log)
    {
        var problems = new List<string>();
        AnimationClip? clip = null;
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            if (stream.Documents.Count != 1) problems.Add($"{source} line 1: a clip file holds exactly one document, found {stream.Documents.Count}");
            else clip = new ClipDocument(name, source, problems).Read(stream.Documents[0].RootNode);
        }
        catch (YamlException e)
        {
            problems.Add($"{source} line {e.Start.Line}: {Describe(e)}");
        }
        foreach (var p in problems) log.Error($"Clip {p}");
        return problems.Count == 0 ? clip : null;
    }

    private static string Describe(YamlException e) => e.InnerException is { } inner ? $"{e.Message} {inner.Message}" : e.Message;

    internal static bool TryNumber(YamlScalarNode node, out float value)
    {
        var ok = double.TryParse(node.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d);
        value = (float)d;
        return ok && float.IsFinite(value);
    }

    internal static bool TryInt(YamlScalarNode node, out int value) =>
        int.TryParse(node.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
