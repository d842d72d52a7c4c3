/*
 * Validates the font list without keeping any font: Run reads the list, checks its top level, then
 * hands each entry to CheckEntry, which passes the main file and any kana file to CheckFile.
 * Problems go to the caller's sink as diagnostics and nothing is returned. A missing or unusable
 * list ends the run, while a bad entry ends only its own checks, so one run can report several
 * faults.
 */
using Engine.Loading;

namespace Engine.Desktop.Text;

/// <summary>
/// Checks the font list (fonts/fonts.yaml) and every file it names the way <see cref="FontLibrary"/>
/// will load them, as <see cref="DiagnosticCodes.BadFont"/> diagnostics on the list's lines: so a
/// missing or broken font fails validation instead of leaving text undrawn at run time.
/// </summary>
public static class FontCheck
{
    /// <summary>
    /// Compared ordinally, so 'File' or 'kanafile' is reported as unknown; the set also feeds the
    /// spelling suggestion.
    /// </summary>
    private static readonly HashSet<string> EntryKeys = new(StringComparer.Ordinal) { "name", "file", "face", "kanaFile" };

    public static void Run(string assetRoot, DiagnosticSink sink)
    {
        const string list = FontLibrary.ManifestPath;
        if (!AssetPath.TryResolve(assetRoot, list, out var full) || !File.Exists(full))
        {
            sink.Add(DiagnosticCodes.BadFont, list, 1, "", "there is no font list; no text can be drawn");
            return;
        }
        var root = DataReader.Read(File.ReadAllText(full), list, sink);
        if (root is null) return;
        if (root is not DataMap map || map.Get("fonts") is not DataSequence fonts || fonts.Items.Count == 0)
        {
            sink.Add(DiagnosticCodes.BadFont, list, root.Line, "", "the font list needs a 'fonts:' list with at least one entry");
            return;
        }
        foreach (var entry in map.Entries)
            if (entry.Key.Text != "fonts") sink.Add(DiagnosticCodes.BadFont, list, entry.Key.Line, "", $"unknown key '{entry.Key.Text}' (the list has only 'fonts')");
        // Shared by the entries of one run, to find duplicates and then the default font.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in fonts.Items) CheckEntry(assetRoot, item, names, sink);
        // FontLibrary.Face turns to the empty name when a requested font is unlisted or did not
        // load.
        if (!names.Contains(""))
            sink.Add(DiagnosticCodes.BadFont, list, fonts.Line, "", "no entry has the empty name \"\", the default font");
    }

    private static void CheckEntry(string assetRoot, DataNode item, HashSet<string> names, DiagnosticSink sink)
    {
        const string list = FontLibrary.ManifestPath;
        if (item is not DataMap entry)
        {
            sink.Add(DiagnosticCodes.BadFont, list, item.Line, "", $"a font entry is a map with 'name' and 'file', not {item.Kind}");
            return;
        }
        foreach (var e in entry.Entries)
            if (!EntryKeys.Contains(e.Key.Text))
                sink.Add(DiagnosticCodes.BadFont, list, e.Key.Line, "", $"unknown key '{e.Key.Text}'{NameSuggester.DidYouMean(e.Key.Text, EntryKeys)}");
        // An empty name passes, since it marks the default font, but an empty file does not.
        if (entry.Get("name") is not DataScalar { IsNull: false } name || entry.Get("file") is not DataScalar { IsNull: false, Text.Length: > 0 } file)
        {
            sink.Add(DiagnosticCodes.BadFont, list, entry.Line, "", "a font entry needs a 'name' and a 'file'");
            return;
        }
        // A duplicate is reported, yet its files are still checked below.
        if (!names.Add(name.Text)) sink.Add(DiagnosticCodes.BadFont, list, name.Line, "", $"the name '{name.Text}' is listed twice");
        var face = 0;
        // NumberStyles.None takes digits only, so "2" passes but "-1" and "+1" do not. A failed
        // parse leaves face at 0, and the files are then checked with face 0.
        if (entry.Get("face") is DataScalar faceText && !int.TryParse(faceText.Text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out face))
            sink.Add(DiagnosticCodes.BadFont, list, faceText.Line, "", $"'face' is a whole number, not '{faceText.Text}'");
        CheckFile(assetRoot, file, face, sink);
        // The kana file is opened at the same face index as the main file, as FontLibrary.Load
        // does.
        if (entry.Get("kanaFile") is DataScalar { IsNull: false } kana) CheckFile(assetRoot, kana, face, sink);
    }

    private static void CheckFile(string assetRoot, DataScalar file, int face, DiagnosticSink sink)
    {
        const string list = FontLibrary.ManifestPath;
        if (!AssetPath.TryResolve(assetRoot, "fonts/" + file.Text, out var full))
            sink.Add(DiagnosticCodes.BadFont, list, file.Line, "", $"the font file '{file.Text}' is outside the asset root");
        else if (!File.Exists(full))
            sink.Add(DiagnosticCodes.BadFont, list, file.Line, "", $"the font file '{file.Text}' does not exist");
        else
        {
            // Really opening the face catches a damaged file or an index it lacks; the using frees
            // it at once.
            using var loaded = FontFace.Load(full, face, out var error);
            if (loaded is null) sink.Add(DiagnosticCodes.BadFont, list, file.Line, "", $"the font file '{file.Text}' cannot be used: {error}");
        }
    }
}
