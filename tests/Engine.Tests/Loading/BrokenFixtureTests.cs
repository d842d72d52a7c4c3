/*
 * Checks the diagnostics that content loading gives for deliberately broken fixtures. Single
 * scenes, a template, the file scan and text resources are first checked one at a time, and each
 * must yield one diagnostic with the right code, file and line. The validator then runs over the
 * whole corpus and must find the same set and nothing more. The last test shows what a running
 * world does with such a scene: it logs the problem and builds nothing.
 */
using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>Each broken fixture yields exactly its one diagnostic, at the right file and line.</summary>
public class BrokenFixtureTests
{
    /// <summary>
    /// The columns are scene name, code, file, line and a part of the message. The corpus test
    /// builds its expected list from the same rows, so a new broken scene needs a row here or that
    /// test fails too.
    /// </summary>
    public static readonly TheoryData<string, string, string, int, string> Scenes = new()
    {
        { "YamlSyntax", DiagnosticCodes.YamlSyntax, "scenes/broken/YamlSyntax.scene.yaml", 4, "" },
        { "YamlSyntaxUnclosed", DiagnosticCodes.YamlSyntax, "scenes/broken/YamlSyntaxUnclosed.scene.yaml", 4, "unclosed" },
        { "DuplicateKey", DiagnosticCodes.DuplicateKey, "scenes/broken/DuplicateKey.scene.yaml", 5, "'position'" },
        { "BadStructure", DiagnosticCodes.BadStructure, "scenes/broken/BadStructure.scene.yaml", 4, "'children'" },
        { "UnknownKey", DiagnosticCodes.UnknownKey, "scenes/broken/UnknownKey.scene.yaml", 4, "did you mean 'position'?" },
        { "UnknownComponentType", DiagnosticCodes.UnknownComponentType, "scenes/broken/UnknownComponentType.scene.yaml", 5, "did you mean 'SpriteRenderer'?" },
        { "UnknownField", DiagnosticCodes.UnknownField, "scenes/broken/UnknownField.scene.yaml", 6, "did you mean 'animationProgress'?" },
        { "BadFieldValue", DiagnosticCodes.BadFieldValue, "scenes/broken/BadFieldValue.scene.yaml", 6, "'0,5'" },
        { "MissingReference", DiagnosticCodes.MissingReference, "scenes/broken/MissingReference.scene.yaml", 7, "did you mean 'Main Camera/FadeSquare'?" },
        { "AmbiguousReference", DiagnosticCodes.AmbiguousReference, "scenes/broken/AmbiguousReference.scene.yaml", 6, "'Row/Cell'" },
        { "MissingComponent", DiagnosticCodes.MissingComponent, "scenes/broken/MissingComponent.scene.yaml", 6, "no Camera" },
        { "MissingAsset", DiagnosticCodes.MissingAsset, "scenes/broken/MissingAsset.scene.yaml", 5, "art/missing.svg" },
        { "BadAsset", DiagnosticCodes.BadAsset, "scenes/broken/BadAsset.scene.yaml", 5, "SpriteAsset" },
        { "MissingTemplate", DiagnosticCodes.MissingTemplate, "scenes/broken/MissingTemplate.scene.yaml", 3, "did you mean 'templates/Button'?" },
        { "BadOverridePath", DiagnosticCodes.BadOverridePath, "scenes/broken/BadOverridePath.scene.yaml", 5, "did you mean 'Label'?" },
        { "BaseOverridePath", DiagnosticCodes.BadOverridePath, "scenes/broken/BaseOverridePath.scene.yaml", 4, "did you mean 'Header'?" },
        { "BaseAsInstance", DiagnosticCodes.BadStructure, "scenes/broken/BaseAsInstance.scene.yaml", 3, "'base'" },
        { "MissingBase", DiagnosticCodes.MissingTemplate, "scenes/broken/MissingBase.scene.yaml", 2, "did you mean 'templates/Frame'?" },
        { "UnknownDerivedValue", DiagnosticCodes.BadFieldValue, "scenes/broken/UnknownDerivedValue.scene.yaml", 5, "did you mean 'FixtureGoalCount'?" },
        { "BadAlong", DiagnosticCodes.BadFieldValue, "scenes/broken/BadAlong.scene.yaml", 5, "2 to 4 curve points" },
        { "PositionChain", DiagnosticCodes.BadFieldValue, "scenes/broken/PositionChain.scene.yaml", 9, "'Follower' takes its own place" },
        { "UnknownParameter", DiagnosticCodes.UnknownKey, "scenes/broken/UnknownParameter.scene.yaml", 4, "did you mean 'tone'?" },
        { "UnknownSortingLayer", DiagnosticCodes.UnknownSortingLayer, "scenes/broken/UnknownSortingLayer.scene.yaml", 5, "did you mean 'Top'?" },
    };

    /// <summary>
    /// Demanding a single diagnostic also means that one fault must not set off follow-on reports.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_broken_scene_reports_its_code_file_and_line(string scene, string code, string file, int line, string messagePart)
    {
        var problems = FixtureContent.Library().CheckScene(scene);
        var d = Assert.Single(problems);
        Assert.Equal((code, file, line), (d.Code, d.File, d.Line));
        Assert.Contains(messagePart, d.Message);
    }

    /// <summary>
    /// The position is the line inside the template that names it again, and the message spells out
    /// the path of the cycle, from the template back to itself.
    /// </summary>
    [Fact]
    public void A_template_that_contains_itself_reports_a_cycle_where_it_names_itself()
    {
        var d = Assert.Single(FixtureContent.Library().CheckTemplate("templates/broken/Loop"));
        Assert.Equal((DiagnosticCodes.TemplateCycle, "templates/broken/Loop.template.yaml", 5), (d.Code, d.File, d.Line));
        Assert.Contains("templates/broken/Loop > templates/broken/Loop", d.Message);
    }

    /// <summary>
    /// The clash comes from the library's scan of its files, so no scene has to be checked for it
    /// to appear. The name goes on leading to the file that had it first.
    /// </summary>
    [Fact]
    public void A_second_scene_file_with_a_taken_name_is_reported_and_the_first_is_kept()
    {
        var library = FixtureContent.Library();
        var d = Assert.Single(library.Files.ScanProblems);
        Assert.Equal((DiagnosticCodes.DuplicateSceneName, "scenes/broken/again/DuplicateSceneName.scene.yaml", 1), (d.Code, d.File, d.Line));
        Assert.Equal("scenes/broken/DuplicateSceneName.scene.yaml", library.Files.SceneFile("DuplicateSceneName"));
    }

    [Theory]
    [InlineData("text/broken/CrLf.txt", 2, "LF")]
    [InlineData("text/broken/NotUtf8.txt", 2, "UTF-8")]
    public void A_broken_text_resource_reports_the_line_of_the_first_bad_byte(string file, int line, string messagePart)
    {
        var sink = new DiagnosticSink();
        TextResourceChecker.Check(FixtureContent.Root, file, sink);
        var d = Assert.Single(sink.Items);
        Assert.Equal((DiagnosticCodes.BadTextResource, file, line), (d.Code, d.File, d.Line));
        Assert.Contains(messagePart, d.Message);
    }

    /// <summary>
    /// A broken fixture added anywhere in the corpus must be entered in this list or in the scene
    /// table.
    /// </summary>
    [Fact]
    public void The_validator_over_the_corpus_reports_exactly_the_broken_fixtures()
    {
        var report = Validator.Run(new AssetLibrary(FixtureContent.Root, new RecordingLog()), FixtureContent.Types);
        // Rows are untyped here, hence the casts; columns 1 to 3 are code, file and line. The 23
        // scenes, the cycle, the duplicate name, two texts and six lines of one SVG make 33
        // expected diagnostics.
        var expected = Scenes.Select(row => ((string)row[1], (string)row[2], (int)row[3]))
            .Append((DiagnosticCodes.TemplateCycle, "templates/broken/Loop.template.yaml", 5))
            .Append((DiagnosticCodes.DuplicateSceneName, "scenes/broken/again/DuplicateSceneName.scene.yaml", 1))
            .Append((DiagnosticCodes.BadTextResource, "text/broken/CrLf.txt", 2))
            .Append((DiagnosticCodes.BadTextResource, "text/broken/NotUtf8.txt", 2))
            .Concat(new[] { 6, 7, 8, 9, 10, 11 }.Select(line => (DiagnosticCodes.OutsideAssetRoot, "art/broken/OutsideAssetRoot.svg", line)))
            .Order().ToList();
        // Both lists are sorted, so the order in which the validator reports does not matter,
        // while a diagnostic given twice still fails.
        var found = report.Diagnostics.Select(d => (d.Code, d.File, d.Line)).Order().ToList();
        // Uses True with a message so that a failure prints the full diagnostics instead of just
        // the first difference.
        Assert.True(expected.SequenceEqual(found), "Diagnostics:\n" + string.Join("\n", report.Diagnostics));
        // Three under text/ and the level fixtures' English resource (levels/Localization/EN).
        Assert.Equal(4, report.TextResources);
        Assert.StartsWith($"Validated {report.Scenes} scenes, {report.Templates} templates, 4 text resources: {expected.Count} diagnostics", report.Summary);
    }

    /// <summary>
    /// Loading answers false instead of throwing, and the world has no roots afterwards, so no
    /// half-built scene is left. The log line begins with file, line and code.
    /// </summary>
    [Fact]
    public void A_scene_with_diagnostics_is_not_built_and_each_problem_is_logged()
    {
        var assets = new AssetLibrary(FixtureContent.Root, new RecordingLog());
        // The content library and the host are given the same asset library.
        var host = new HeadlessHost(FixtureContent.Library(assets), assets);
        Assert.False(host.World.LoadSceneNow("MissingReference"));
        Assert.Empty(host.World.Roots);
        Assert.Contains(host.Log.Errors, e => e.StartsWith("scenes/broken/MissingReference.scene.yaml:7: MissingReference", StringComparison.Ordinal));
    }
}
