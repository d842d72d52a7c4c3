namespace Engine.Loading;

/// <summary>
/// Checks all content under an asset root the way the game would load it: project settings, every
/// scene, every template on its own, every text resource and what every picture references, then the
/// game's own rules over the built scenes (<see cref="IContentCheck"/>). Used by <c>--validate</c> and the
/// content test.
/// </summary>
public static class Validator
{
    /// <summary>Validates everything under the library's root; the library's loaders decide which asset kinds exist.</summary>
    public static ValidationReport Run(AssetLibrary assets, ComponentTypeRegistry types)
    {
        var sink = new DiagnosticSink();
        var settings = ProjectSettings.Load(assets.Root, sink);
        var library = new SceneFileLibrary(assets, types, settings.SortingLayers);
        sink.AddRange(library.Files.ScanProblems);
        foreach (var scene in library.SceneNames) sink.AddRange(library.CheckScene(scene));
        foreach (var template in library.TemplatePaths) sink.AddRange(library.CheckTemplate(template));
        var texts = TextResourceChecker.Find(assets.Root, sink);
        foreach (var text in texts) TextResourceChecker.Check(assets.Root, text, sink);
        foreach (var svg in AssetFiles.Find(assets.Root, ".", ".svg", sink))
            foreach (var refusal in SvgReferences.Check(assets.Root, Path.Combine(assets.Root, svg)))
                sink.Add(DiagnosticCodes.OutsideAssetRoot, svg, refusal.Line, "", refusal.Reason);
        var checks = types.NewContentChecks();
        if (checks.Count > 0)
        {
            var built = new BuiltContent(library, assets);
            foreach (var check in checks) check.Check(built, sink);
        }
        var sorted = sink.Items.OrderBy(d => d.File, StringComparer.Ordinal).ThenBy(d => d.Line).ToList();
        return new ValidationReport(library.SceneNames.Count, library.TemplatePaths.Count, texts.Count, sorted);
    }
}
